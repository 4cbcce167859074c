/*
 * Builds the list of chapters and the cell for each one. Opening the window calls its setup, and
 * the list's cells come from the template handed to it. A cell does not read chapter data
 * directly: its state machine holds the values as named variables, and the SetParameter event
 * makes Show copy them all to the labels, icons and buttons. The variables must therefore be set
 * before the event is sent.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Menus.ChapterDataInject.Variables;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The list of chapters.</summary>
public static class EpisodeTemplates
{
    public static readonly Template<ChapterDataInject> Cell = new("EpisodeCell", BuildCell);

    /// <summary>
    /// Setup is bound to Opened and not run at building time, so it takes place at each opening of
    /// the window.
    /// </summary>
    public static readonly Template<EpisodeSelectWindow> List = new(
        nameof(EpisodeSelectWindow),
        () =>
        {
            var window = new EpisodeSelectWindow { episodeTemplate = Cell };
            var list = ScrollList(out window.MapList).Backed("panel_inset").Height(960);
            return Modal("map.Episodes", out _, list)
                .Having(window)
                .Set<ModalMachine>(modal => modal.Opened.Bind(window.SetupEpisodeSelectWindow));
        }
    );

    static Node BuildCell()
    {
        var cell = new ChapterDataInject();
        var number = Label(out LocaleTextInject episode, Theme.SmallText).Tinted(Theme.SoftInk);
        var stars = Row(Icon("icon_star", 36), CountGauge(out var gauge).Wide()).Gap(6).Wide().Ref(out cell.wd_Star);
        var leagueNote = Caption("map.League_Weekly").Aligned(Anchor.Left).Wide();
        var lockNote = Label(out LocaleTextInject lockText, Theme.SmallText).Tinted(Theme.Bad).Aligned(Anchor.Left);
        var crown = Icon("icon_trophy", 52).Pinned(Anchor.TopRight, -32, -28);
        var here = Art("map_pin").Pinned(Anchor.TopLeft, 4, -8).Bobbing(3, 1.4f);
        var name = Label(out cell.levelNameLTI, 30).OneLine().Aligned(Anchor.Left).Height(42).Wide();
        var card = Card(
            Slot(out cell.chapterIcon, 116).With(here),
            Column(number, name, stars, leagueNote, lockNote.Wide()).Gap(0).Aligned(Anchor.Left).Wide(),
            Buttons.Round("icon_gift", out cell.btnGetBonus, Hue.Gold).Named("Bonus"),
            crown
        );
        var root = Buttons.Of(card.Padded(14, 8, 22, 14).Size(536, 146));
        // Two fields of the cell refer to this one button, and Show locks it through the second.
        var jump = root.Ref(out cell.buttonEx).Ref(out cell.button).Sounding(nameof(AudioManager.UI_ボタン_ワープ));
        // WithLock has to come first, as it supplies the lock object fetched here. The cover is
        // made fully transparent so that the card stays readable beneath it.
        var cover = jump.Closing().WithLock().Require<ButtonDependencies>().lockObject!;
        cover.Tinted(Color.White.WithAlpha(0)).Aligned(Anchor.Left).Padded(46, 0, 0, 6);

        var machine = cell.fsm = root.Add(new StateMachine());
        machine.On(nameof(ChapterDataInject.Events.SetParameter), Show);
        return root.Having(cell);

        // Variables are looked up by the enum member's name, so renaming a member also changes the
        // key.
        bool IsOn(ChapterDataInject.Variables name) => machine.Get<bool>(name.ToString());

        int Count(ChapterDataInject.Variables name) => machine.Get<int>(name.ToString());

        // Each line sets both outcomes, so a cell that is given another chapter keeps nothing of
        // the one before.
        void Show()
        {
            var (isLeague, isLocked) = (IsOn(Switch_LeagueIsOn), IsOn(Switch_LockIsOn));
            episode.SetTextIdFormat(isLeague ? "map.League" : "map.Episode", Count(Input_episodeNumber));
            lockText.SetTextId(isLeague ? "map.Episode_LeagueLocked" : "map.Episode_Locked");
            gauge.Show(Count(Input_StarNow), Count(Input_StarMax));
            // Exactly one of these three shows. An open chapter has its stars, an open league its
            // weekly note, and a locked one of either kind the lock note; a locked league thus
            // shows only the text chosen for leagues above.
            stars.SetActive(!isLeague && !isLocked);
            leagueNote.SetActive(isLeague && !isLocked);
            lockNote.SetActive(isLocked);
            // A league gets no trophy, even when its completion switch is on.
            crown.SetActive(IsOn(Switch_CompleteIsOn) && !isLeague);
            here.SetActive(IsOn(Switch_PlayerIsOn));
            card.Backed(IsOn(Switch_PlayerIsOn) ? "panel_card_chosen" : "panel_card");
            cell.chapterIcon.Color = isLocked ? Color.Hex(0x8d819c) : Color.White;
            cell.btnGetBonus.Node.SetActive(IsOn(Switch_EpisodeBonusIsOn));
            cell.button!.SetLock(isLocked);
        }
    }
}
