/*
 * Builds the window shown before a play, with one face for stages and daily levels and another for
 * the league. Preview makes a StagePreviewWindow for each face, lets Face fill its fields, and
 * puts both into a single modal whose league switch decides which face is seen. The faces share
 * their goals, deck, boosters and play buttons; the front adds the best result, the back the
 * choice of difficulty. That choice lives in a variable of the selector's own machine, which the
 * note below the chips follows.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Shell;
using QuendraStates;
using static Hexfable.Shell.Kit;
using Difficulty = QuendraStates.LeagueHard.State;

namespace Hexfable.Menus;

/// <summary>The window before a play. Its front is for the story and the daily level, its back for the league.</summary>
public static class PreviewTemplates
{
    const float FaceWidth = Theme.WindowWidth - 80;

    /// <summary>
    /// The order matters: it becomes the order of each window's items, and BoosterRow makes one
    /// button per item at the same index.
    /// </summary>
    static readonly string[] Boosters = ["move", "line", "arrow", "fillhalf", "fillup"];

    public static Node Preview(ChapterMapUICanvas map)
    {
        // Index 0 is the front and index 1 the back. Face reads backSurface and items, so the
        // windows must be complete before it is called.
        StagePreviewWindow[] windows = [NewWindow(map, isBack: false), NewWindow(map, isBack: true)];
        var (front, back) = (Face(windows[0]), Face(windows[1]).Hidden());
        var root = Modal(new WindowStyle("") { HasRibbon = false }, out _, front, back).Named("StagePreview");
        var modal = root.Ref(out map.stagePreviewGw).Require<ModalMachine>();
        // One switch drives both faces in opposite ways, so one of them is visible at a time.
        modal.Shows(FsmVars.Switch_LeagueIsOn, front, when: false).Shows(FsmVars.Switch_LeagueIsOn, back);
        // The modal has a single close button, so both windows refer to it, and a click on it
        // calls OnCancelButton on both, whichever face is showing.
        foreach (var window in windows)
        {
            window.back = modal.CloseButton!;
            window.back.Clicked.Bind(window.OnCancelButton);
            root.Add(window);
        }
        return root;
    }

    /// <summary>
    /// Looks up the items in the current game content, which must therefore be loaded before the
    /// preview is built.
    /// </summary>
    static StagePreviewWindow NewWindow(ChapterMapUICanvas map, bool isBack) =>
        new()
        {
            parent = map,
            backSurface = isBack,
            items = [.. Boosters.Select(Item)],
            moveDec1 = Item("move_dec_1"),
            moveDec2 = Item("move_dec_2"),
        };

    static ItemMaster Item(string name) => GameContent.Current.Get<ItemMaster>(name);

    static Node Face(StagePreviewWindow window)
    {
        var isLeague = window.backSurface;
        // Both marks start hidden; the window gets them as handles for switching them on.
        var marks = Row(
            Mark("icon_hard", "map.Hard", Theme.Bad).Ref(out window.difficult),
            Mark("icon_daily", "map.Daily_Level", Theme.Good).Ref(out window.DailyLevelArea)
        );
        // Play and Recover share one box, so they occupy the same spot. Recover starts hidden and
        // opens the window for missing lives.
        return Column(
                Title(isLeague).Pinned(Anchor.Top, 0, 44),
                Space(6),
                isLeague ? Difficulties(out window.gwLeagueDifficult) : Record(),
                marks,
                Goals(isLeague),
                Deck(window),
                BoosterRow(window),
                Box(
                        Buttons
                            .Pill(Hue.Green, Buttons.Lettering("map.Play"), Icon("icon_heart", 48))
                            .Ref(out window.decide)
                            .Width(360),
                        Buttons
                            .Pill(Hue.Gold, Icon("icon_heart_broken", 48), Buttons.Lettering("map.Recover"))
                            .Ref(out window.recover)
                            .Opening<NoLifeWindow>()
                            .Hidden()
                    )
                    .Size(FaceWidth, Theme.ButtonHeight)
            )
            .Named(isLeague ? "Back" : "Front")
            .Gap(14)
            .Width(FaceWidth);
    }

    static Node Title(bool isLeague)
    {
        // The flag tells the number which of the two faces it belongs to, since both exist at the
        // same time.
        var inject = new LevelNumberInject { backSurface = isLeague };
        return Ribbon(isLeague ? "map.League" : "map.Stage", isLeague ? Hue.Purple : Hue.Red)
            .Gap(12)
            .With(Digits(out inject.levelNumber, 48))
            .Having(inject);
    }

    static Node Mark(string icon, string textId, Color ink) =>
        Row(Icon(icon, 44), Label(textId).Tinted(ink)).Gap(6).Hidden();

    /// <summary>The player's best stars and score.</summary>
    static Node Record()
    {
        var stars = new StarInject { UseSaveData = true };
        var score = new HiScoreInject();
        var rating = Art("rating_0")
            .With(
                MapTemplates.Rating(1, out stars.rating1),
                MapTemplates.Rating(2, out stars.rating2),
                MapTemplates.Rating(3, out stars.rating3)
            );
        return Row(
                Box(rating.Scaled(1.8f)).Size(250, 92).Having(stars),
                Column(Caption("map.BestScore"), Label(out score.txtScore, 34)).Gap(0).Having(score)
            )
            .Gap(28);
    }

    static Node Goals(bool isBack)
    {
        // The array has room for the largest possible number of goals and must exist before the
        // loop writes into it.
        var inject = new NormaInject { backSurface = isBack, normaItems = new Image[Norma.VanishMax] };
        // The gap and the padding are the room for the counts.
        var goals = Row().Gap(136).Padded(0, 0, 76, 0).Height(96);
        for (var i = 0; i < Norma.VanishMax; i++)
        {
            // The second result is dropped, as the inject is given the pictures and nothing else
            // of a goal.
            goals.With(PlayParts.Goal(out var image, out _));
            inject.normaItems[i] = image;
        }
        return Section(Label(out inject.normaTextLTI, 24).Tinted(Theme.SoftInk), goals).Having(inject);
    }

    static Node Deck(StagePreviewWindow window)
    {
        // Keeps the colors whose values lie from Red to Orange, both included. GetValues sorts by
        // value, so the slots and deckUnits have that order too.
        var colors = Enum.GetValues<Block.Color>()
            .Where(color => color is >= Block.Color.Red and <= Block.Color.Orange);
        var row = Row().Gap(2).Wide();
        foreach (var color in colors)
        {
            // The slot is switched as a whole, so its plate and the portrait over that are its children.
            var slot = Slot(out Image unit, 72);
            // The plate is added before the portrait, which is therefore drawn on top of it.
            var plate = Slot(out Image _, 80).Set<Image>(it => it.Picture = BoardLook.PlateOf(color));
            // The window sets the picture on the unit, which lies beneath the plate, so the
            // portrait copies it each frame.
            row.With(slot.With(plate, Slot(out Image portrait, 62)).EveryFrame(() => portrait.Picture = unit.Picture));
            // The unit merely carries the picture for the portrait; drawn as well, it would show
            // behind the plate.
            unit.Enabled = false;
            // Appends in the order of the colors, so the index in deckUnits is the position in the
            // row. The array must not be null at the start, since spreading null throws.
            window.deckUnits = [.. window.deckUnits, unit];
        }
        var change = Buttons.Round("icon_pencil", out window.unitChange, size: 76).Opening<ChrEditWindow>();
        return Section(Caption("map.Deck"), Row(row, change).Gap(6).Wide());
    }

    static Node BoosterRow(StagePreviewWindow window)
    {
        var row = Row().Gap(12);
        // Each button is written straight into its element, so the array needs its full length
        // before the loop.
        window.baggageButtons = new BoosterButtonCtrl[window.items.Length];
        for (var i = 0; i < window.items.Length; i++)
        {
            row.With(
                BoosterTemplates.Button(
                    out window.baggageButtons[i],
                    BoosterButtonCtrl.BtnType.Baggage,
                    Open<BuyConfirmWindow>,
                    size: 94
                )
            );
        }
        var section = Section(Caption("map.Boosters").Ref(out LocaleTextInject caption), row);
        // A single unlocked booster is enough for the normal caption. If none is unlocked, or
        // there are no buttons at all, the caption says that boosters are locked.
        section
            .AddMachine()
            .Follow(
                () => Array.Exists(window.baggageButtons, button => button.unlock == true),
                anyOpen => caption.SetTextId(anyOpen ? "map.Boosters" : "map.Boosters_Locked")
            );
        return section;
    }

    /// <summary>The league's three difficulties. Each is an event of the selector's machine.</summary>
    static Node Difficulties(out FsmGateway? gateway)
    {
        var row = Row().Gap(8).Size(FaceWidth, 80);
        var selector = Column(row, Label(out LocaleTextInject note, 24).Tinted(Theme.SoftInk).Wide()).Gap(8).Wide();
        // The group links the chips, so that choosing one releases the one chosen before.
        var group = row.Add<ToggleGroup>();
        var machine = selector.Named("Difficulty").AddMachine(FsmNames.FSM, out gateway);
        // Has to name the same difficulty as the chip that starts switched on, which is the one
        // with the value 0.
        machine.Set(FsmVars.State_Hard, Difficulty.ハードなし);
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            // The event is found by counting on from Hard0: the difficulty with value 2 uses the
            // event two places after it. The events must therefore follow one another without
            // gaps, in the order of the difficulties.
            var chosen = FsmEvents.Hard0 + (int)difficulty;
            var chip = Chip(
                Label(LeagueHard.TextOf(difficulty), 26).OneLine(),
                out Toggle toggle,
                group,
                isOn: difficulty == 0
            );
            row.With(chip.Named(chosen.ToString()).Wide());
            // A click just sends the event; the variable is written by the machine's answer to it.
            // Other code that needs the choice can read it from the machine and need not know the
            // chips.
            toggle.Clicked.Bind(() => machine.Send(chosen));
            machine.On(chosen, () => machine.Set(FsmVars.State_Hard, difficulty));
        }
        // Watches the level together with the choice, because the number of moves in the note
        // depends on both, and the same window serves one level after another.
        machine.Follow(
            () => (Chosen: machine.Get<Difficulty>(FsmVars.State_Hard), Level: GameEnv.Instance.numLevelId),
            now => note.SetTextIdFormat($"{LeagueHard.TextOf(now.Chosen)}_Note", MovesLost(now.Chosen, now.Level))
        );
        return selector;
    }

    static int? MovesLost(Difficulty difficulty, int levelId)
    {
        var norma = LevelDesignManager.Instance.GetLevelNorma(levelId);
        // The second hard stage has a number of its own; every other difficulty, including the one
        // without hardness, gets stepDecH1. A level without a norma gives null, so the note is
        // formatted without a number.
        return difficulty == Difficulty.ハード２段階 ? norma?.stepDecH2 : norma?.stepDecH1;
    }

    static Node Section(Node caption, Node content) => Inset(caption, content).Gap(4).Padded(14, 8, 14, 14).Wide();
}
