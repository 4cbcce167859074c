/*
 * Builds the row of three reward pots and the speech bubble that explains them. Each card has a
 * filling face and a claim face, and three machines: one holds the numbers and plays gains, one
 * picks the face, and one marks the pot as complete. Numbers arrive as variables of the manager
 * machine followed by an event; Show then draws the gauge and tells the state machine which face
 * fits. A gain goes through the Gaining state, which asks a function from Strip for the new total
 * and changes the face when its clip ends.
 */
using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>
/// The three pots of the home tab. A pot's manager machine hears its numbers, and later the gain that the star window
/// relays; its state machine turns the card into a claim button while the pot is full.
/// </summary>
public static class PotTemplates
{
    /// <summary>
    /// Filling and Full serve both as state names and as the names of the events that lead to those
    /// states.
    /// </summary>
    const string Filling = "Filling";
    const string Full = "Full";
    const string Gaining = "Gaining";
    const string Complete = "Complete";
    const float CardWidth = 224;
    const float CardHeight = 116;
    const float HintSeconds = 3;

    static readonly Kind StarPot = new("Stars", Hue.Gold, FsmVars.Input_StarNowNumber, FsmVars.Input_StarMaxNumber);
    /// <summary>
    /// Reads the same variables as the star pot without a clash, since each card has a manager
    /// machine of its own.
    /// </summary>
    static readonly Kind FriendPot = StarPot with { Name = "Friends", Hue = Hue.Red };
    static readonly Kind StampCard = new(
        "Stamps",
        Hue.Green,
        FsmVars.Input_LevelNowNumber,
        FsmVars.Input_LevelMaxNumber
    );

    /// <summary>The pots side by side, under the bubble that says what fills the one last tapped.</summary>
    public static Node Strip(AreaHomeWindow home)
    {
        // Built first, because every card needs the explain action, but placed last and loose so
        // that it hangs over the row.
        var hint = Hint(out var explain);
        return Row(
                PotCard(StarPot, WithWonStars, explain, out home.btnStarPot).Ref(out home.gwStarPotAreaS),
                PotCard(FriendPot, WithWonStars, explain, out home.btnFriendPot).Ref(out home.gwFriendPotAreaS),
                PotCard(StampCard, WithNewStamp, explain, out home.btnVellaStampPot).Ref(out home.gwVellaStampAreaS),
                hint.At(Anchor.Top, 0, 10).Pivoted(Anchor.Bottom).Loose()
            )
            .Named("Pots")
            .Gap(8);

        int WithWonStars(int before)
        {
            // The stars won are added to the old number: 12 before, 3 won and 2 extra give 17.
            home.TakeOutStarGetParam(out var star, out _, out var addStar, out _, out _);
            return before + star + addStar;
        }

        int WithNewStamp(int before)
        {
            // The relayed stamp value is already the new total, so the old number is ignored.
            home.TakeOutStarGetParam(out _, out _, out _, out _, out var newStamp);
            return newStamp;
        }
    }

    static Node PotCard(Kind kind, Func<int, int> afterGain, Action<string> explain, out Button claim)
    {
        var pot = Vessel(kind);
        var done = Label("home.Pot_Complete", Theme.SmallText).Tinted(Theme.Good).Size(128, 34).At(34, -16).Hidden();
        var meter = CountGauge(out var gauge, kind.Hue).Width(126).At(34, -16);
        // The name of the kind becomes part of the text id, such as home.Pot_StarsHint, so a new
        // kind needs texts to match.
        var filling = Buttons.Of(Face(kind, pot, meter, done)).OnClick(() => explain($"home.Pot_{kind.Name}Hint"));
        // A second vessel is made for the claim face, because the first one already belongs to the
        // filling face and is the one that the gain clip scales.
        var full = Buttons
            .Of(Face(kind, Vessel(kind).Swaying(7, 0.9f), OpenTag()).Pulsing(0.025f))
            .Ref(out claim)
            .OnClick(() => RewardTemplates.OpenBox(kind.Picture));
        // Both faces lie in the same box, and ShowFull keeps exactly one of them active.
        var area = Box(filling, Box(Radiance(230).At(-68, 10), full).PopsIn().Hidden().Ref(out Node whenFull))
            .Named(kind.Name)
            .Size(CardWidth, CardHeight);

        var state = area.AddMachine(FsmNames.FSM_BoxState);
        state.State(Filling).Enter(() => ShowFull(false));
        state.State(Full).Enter(() => ShowFull(true));
        // The event has the name of the state it leads to, so Show can send the state's name
        // directly.
        state.On(Filling, Filling).On(Full, Full);

        var manager = area.AddMachine(FsmNames.FSM_BoxManager);
        var bump = new Clip(Theme.RollSeconds).Scale(pot, Curve.Through(1, 1.3f, 0.95f, 1));
        manager.State(FsmStates.StartIdle);
        // The gauge moves at once, but the face is chosen when the bump ends, so the player sees
        // the pot fill before the claim button appears. With 18 of 20 and a gain of 3, the gauge
        // is given 21, and the card then turns to Full. The variables themselves are not changed
        // here, so afterGain has to give the same total at both calls.
        manager
            .State(Gaining)
            .Enter(() => gauge.Show(afterGain(Now()), Max()))
            .Play(bump.AtEnd(() => Show(afterGain(Now()))))
            .Then(FsmStates.StartIdle);
        manager.On(FsmEvents.SetParameter, () => Show(Now())).On(FsmEvents.GetStarRemoteEvent, Gaining);

        var limit = area.AddMachine(FsmNames.FSM_BoxLock);
        limit.State(FsmStates.Idle);
        // Replaces the meter with the label in the same place. No transition here leads back out
        // of this state.
        limit.State(Complete).Enter(() => meter.SetActive(false)).Enter(() => done.SetActive(true));
        limit.On(FsmEvents.CompleteIsOn, Complete);
        return area;

        // Read at the time of each call, so a number set after the card was built is picked up.
        int Now() => manager.Get<int>(kind.Now);
        int Max() => manager.Get<int>(kind.Max);

        void Show(int now)
        {
            gauge.Show(now, Max());
            // Reaching the maximum is enough: 20 of 20 is full, 19 of 20 is filling.
            state.Send(now >= Max() ? Full : Filling);
        }

        void ShowFull(bool isFull)
        {
            filling.SetActive(!isFull);
            whenFull.SetActive(isFull);
        }
    }

    static Node Face(Kind kind, params ReadOnlySpan<Node> content) =>
        Art("panel")
            .Size(CardWidth, CardHeight)
            .With(Caption($"home.Pot_{kind.Name}").OneLine().Size(128, 36).At(34, 24))
            .With(content);

    static Node Vessel(Kind kind) => Icon(kind.Picture, 88).With(Icon("pot_lid", 88)).At(-68, 10);

    static Node OpenTag() =>
        Row(Label("home.Pot_Open", 24).Light()).Backed("badge_green").Padded(0, 0, 0, 3).Size(126, 44).At(34, -16);

    static Node Hint(out Action<string> explain)
    {
        var hint = Row(Label(out LocaleTextInject text, 26)).Named("Hint").Backed("speech").Padded(28, 18, 28, 26);
        // The animator sits on the bubble, which stays active and is merely transparent while
        // unused.
        var animator = hint.MaxWidth(660).Faded(0).Add<Animator>();
        animator.State("Hidden");
        animator.State("Shown", Motion.Glimpse(hint, HintSeconds));
        animator.OnAny("Show", "Shown");
        explain = textId =>
        {
            // The text is set before the trigger, so the bubble never fades in with the text of
            // the pot tapped before.
            text.SetTextId(textId);
            animator.SetTrigger("Show");
        };
        return hint;
    }

    sealed record Kind(string Name, Hue Hue, FsmVars Now, FsmVars Max)
    {
        /// <summary>
        /// Gives pot_stars for Stars. The name thus ties together the picture, the text ids and the
        /// node's name, and renaming a kind changes all of them.
        /// </summary>
        public string Picture => $"pot_{Name.ToLowerInvariant()}";
    }
}
