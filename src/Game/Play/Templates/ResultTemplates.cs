/*
 * Builds the modal for a cleared stage and wires its views by handing them the nodes that they
 * drive. Build creates the main views first; Podium, Difficulty, Coins, Cards and Exits then fill
 * their fields through out parameters and assignments, and only after that are those views
 * attached to the root. From there state machines, animators and per-frame checks move the screen:
 * StarInject drives the podium, SuccessMovieInject the video offer, and ResultCanvas holds the
 * gateways, buttons and cards. SuccessMovieInject shares two canvas groups with the layout, one
 * over the exits and one on the offer.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using QuendraStates;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>The result of a cleared stage: stars, score, coins, and what the deck has learnt.</summary>
public static class ResultTemplates
{
    /// <summary>
    /// Both halves take this width, and the podium and the card grid are measured from it, so a
    /// change here resizes them together.
    /// </summary>
    const float ColumnWidth = 560;
    const float CardHeight = 104;

    public static readonly Template<ResultCanvas> Result = new(nameof(ResultCanvas), Build);

    /// <summary>
    /// CurrentLevel is read while the nodes are built, so the layout stays that of the level
    /// current at this moment.
    /// </summary>
    static Node Build()
    {
        var result = new ResultCanvas();
        var (stars, best, movie) = (new StarInject(), new HiScoreInject(), new SuccessMovieInject());
        var (score, bonus, passive) = (new ScoreInject(), new BonusScoreInject(), new PassiveBonusScoreInject());

        // Only the levels of the map keep a best score and pay coins, and the daily one gives no stars either.
        var (isDaily, isOfMap) = (CurrentLevel.IsDaily, !CurrentLevel.IsDaily && !CurrentLevel.IsLeague);
        var skillLine = Line("play.Result_Skill", InkDigits(out passive.scoreNumber, 30));
        var difficultyLine = Difficulty(result);
        var cards = Cards(result);
        // A daily level gets a crest and no podium. StarInject is still attached then, but with
        // neither animator nor rating nodes its Show only records the star level.
        var achieved = Column(
            isDaily ? Box(Radiance(420), Art("play_crest").PopsIn()).Size(ColumnWidth, 220) : Podium(stars),
            Column(Caption("play.Result_Score"), InkDigits(out score.scoreNumber, 72)).Gap(0),
            Inset(
                    Line("play.Result_Bonus", InkDigits(out bonus.scoreNumber, 30)),
                    skillLine,
                    Line("play.Result_Best", InkDigits(out var bestDigits, 30))
                        .ShownIf(isOfMap)
                        .EveryFrame(() => ShowBest(bestDigits, best)),
                    difficultyLine
                )
                .Gap(2)
                .Padded(28, 12)
                .Wide()
        );
        // In a league level the coin count is hidden, yet the video offer may still appear, since
        // SuccessMovieInject rules out only daily levels.
        var won = Column(
            Coins(movie, showsCount: isOfMap),
            cards.ShownIf(!isDaily),
            Exits(result).Having(movie.mainButtonCanvasGrp = new CanvasGroup())
        );

        var root = Modal(
            new WindowStyle("")
            {
                HasRibbon = true,
                HasHalves = true,
                Closable = false,
                Hue = CurrentLevel.IsLeague ? Hue.Purple : Hue.Red,
            },
            out var window,
            Halves(achieved.Gap(10).Width(ColumnWidth), won.Gap(20).Width(ColumnWidth))
        );
        // The ribbon is looked up by its path, so this relies on HasRibbon in the style above.
        window.Find("Body/Panel/Ribbon")!.NamingTheLevel();
        window.With(PlayParts.Confetti(1));
        // The last switch acts on the grid inside the cards' box, not on the box itself, whose
        // fixed size goes on holding the room.
        root.Require<ModalMachine>()
            .Shows(FsmVars.Switch_SkillBonusIsOn, skillLine)
            .Shows(FsmVars.Switch_DifficultyIsOn, difficultyLine)
            .Shows(FsmVars.Switch_EXPFlowIsOn, cards.Find("Grid")!);
        result.gwResult = root.Require<FsmGateway>();

        // The helpers above must have run by now: SuccessMovieInject's OnEnable writes to the
        // offer's canvas group and button, which Coins assigns.
        RestartableView[] views = [result, new SuccessCanvas(), stars, score, bonus, passive, movie];
        foreach (var view in views)
            root.Add(view);
        // The best score's view joins the tree only for levels of the map; elsewhere its line was
        // hidden above.
        return isOfMap ? root.Having(best) : root;
    }

    /// <summary>
    /// Runs every frame, because the best score may change after the line is built; the digits are
    /// set only when the value differs.
    /// </summary>
    static void ShowBest(Number digits, HiScoreInject best)
    {
        if (digits.value != best.hiscore)
            digits.SetValue(best.hiscore);
    }

    /// <summary>
    /// A node that is not shown is hidden rather than left out, so fields filled from inside it
    /// stay valid.
    /// </summary>
    static Node ShownIf(this Node node, bool shown) => shown ? node : node.Hidden();

    static Node Line(string textId, Node value) => Row(Caption(textId), Spring(), value).Height(38).Wide();

    /// <summary>Three stars in an arch, which stamp in one by one.</summary>
    static Node Podium(StarInject view)
    {
        const float FirstStamp = 0.35f;
        const float Beat = 0.38f;
        (Vector2 Place, float Size, float Tilt)[] seats =
        [
            (new(-166, -18), 150, 14),
            (new(0, 4), 184, 0),
            (new(166, -18), 150, -14),
        ];

        var rays = Radiance(520).Faded(0);
        var podium = Box(rays).Named("Stars").Size(ColumnWidth, 190);
        // With an animator set, StarInject passes the star level on as the Rating parameter
        // instead of switching its three nodes.
        var animator = view.starAnimator = podium.Add<Animator>();
        var waiting = animator.State("Waiting");
        List<(Node Star, ParticleSystem Sparks)> stars = [];
        foreach (var (place, size, tilt) in seats)
        {
            var star = Icon("icon_star", size).Named("Won").Faded(0);
            podium.With(
                Icon("icon_star_off", size)
                    .At(place.X, place.Y)
                    .Turned(tilt)
                    .With(star, PlayParts.Sparks(out var sparks, 130, Theme.Gold, Color.White))
            );
            stars.Add((star, sparks));
            // The star has just been added, so the count runs 1, 2, 3 and names the states Stars1
            // to Stars3. A rating of 0 matches no transition and stays in Waiting.
            waiting.When(StarInject.RatingParameter, stars.Count, $"Stars{stars.Count}");
            animator.State($"Stars{stars.Count}", Stamping());
        }

        return podium;

        // Reads the list as it stands when called, so the clip for StarsN stamps just the first N
        // stars. The call must therefore follow the Add.
        Clip Stamping()
        {
            // One beat for each star after the first delay: three stars give 0.35 + 3 * 0.38 =
            // 1.49 seconds.
            var clip = new Clip(FirstStamp + stars.Count * Beat);
            clip.At(0, () => GameEnv.KeepFps60(clip.Duration));
            foreach (var (i, (star, sparks)) in stars.Index())
            {
                // The moment of impact. Stars start to fall at 0.35, 0.73 and 1.11 seconds and
                // land Theme.PopSeconds later, when sparks and sound go off.
                var lands = FirstStamp + i * Beat + Theme.PopSeconds;
                clip.During(lands - Theme.PopSeconds, lands)
                    .Scale(star, 2.6f, 1, Ease.InQuad)
                    .Fade(star, 0, 1, Ease.OutQuad);
                clip.At(lands, () => sparks.Emit(14))
                    .At(lands, () => AudioManager.PlayOneShot(nameof(AudioManager.スター獲得)));
            }

            // Only the full three stars light the rays, during the last beat, from 1.11 to 1.49
            // seconds.
            return stars.Count == seats.Length
                ? clip.During(clip.Duration - Beat, clip.Duration).Fade(rays, 0, 1)
                : clip;
        }
    }

    static Node Difficulty(ResultCanvas result)
    {
        var line = Line("play.Result_Difficulty", Label(out LocaleTextInject name, 24));
        var machine = line.AddMachine(FsmNames.FSM, out var gateway);
        // The difficulty is read from the machine's variable when the event arrives, so the
        // variable has to be set before the event is sent.
        machine.On(
            FsmEvents.SetParameter,
            () => name.SetTextId(LeagueHard.TextOf(machine.Get<LeagueHard.State>(FsmVars.Difficulty)))
        );
        result.gwBonusArea = gateway;
        return line;
    }

    /// <summary>The coins won, and beside them the offer of a video for more, while it stands.</summary>
    static Node Coins(SuccessMovieInject movie, bool showsCount)
    {
        // With resultCoin set, the digits count to the coins won in this play, which
        // SuccessMovieInject raises when a video pays out.
        var coins = new CoinInject { resultCoin = true, duration = 1 };
        var coin = Icon("icon_coin_silver", 72);
        var offer = Buttons
            .Pill(
                Hue.Blue,
                Icon("icon_video", 48),
                Label(out movie.movieCoinText).Light(),
                Icon("icon_coin_silver", 40)
            )
            .Small()
            .Named("Video")
            .Ref(out movie.MovieReward);
        // This group's Interactable doubles as the flag for whether the offer stands:
        // SuccessMovieInject sets it from its draw and clears it once the video is started.
        var group = movie.movieButtonCanvasGrp = offer.Add<CanvasGroup>();
        var row = Row(Row(coin, InkDigits(out coins.coinNumber, 52)).Gap(10).Having(coins).ShownIf(showsCount), offer)
            .Named("Coins")
            .Gap(36);

        coin.With(PlayParts.Sparks(out var sparks, 120, Theme.Gold, Color.White));
        var paid = new Clip(0.5f)
            .Scale(coin, Curve.Through(1, 1.6f, 1))
            .At(0, () => sparks.Emit(20))
            .At(0, () => AudioManager.PlayOneShot(nameof(AudioManager.アイテム購入音_コイン)));
        // SuccessMovieInject fires this trigger through its anime field after paying, so both must
        // use the same Trgx2Coin name.
        var animator = row.Add<Animator>().OnAny(movie.Trgx2Coin, "Paid");
        animator.State("Rest");
        animator.State("Paid", paid);
        movie.anime = row.Add<OneShotAnimator>();
        // The check sits on the row and not on the offer, which it switches off itself.
        return row.EveryFrame(() => offer.SetActive(group.Interactable));
    }

    static Node Cards(ResultCanvas result)
    {
        const float Gap = 14;
        // One card for each block colour, whatever the deck holds; expCardWindows keeps the same
        // order. Each card starts hidden.
        Node[] cards = [.. Enumerable.Range(0, Block.colorNum).Select(ExpCard)];
        result.expCardWindows = Array.ConvertAll(cards, card => card.Require<ExpCardWindow>());

        // The room is kept free, so that the buttons stay where they are when the cards arrive.
        var count = DeckManager.Instance?.GetBaseUnits().Length ?? 0;
        // Two or four units sit in pairs, other counts in threes. Five units give 3 columns and (5
        // + 2) / 3 = 2 rows, so the box is 2 * 118 - 14 = 222 high.
        var columns = count is 2 or 4 ? 2 : 3;
        var rows = (count + columns - 1) / columns;
        var grid = Grid(columns, (ColumnWidth - (columns - 1) * Gap) / columns, CardHeight, cards)
            .Gap(Gap)
            .At(Anchor.Top);
        return Box(grid).Named("Cards").Size(ColumnWidth, rows * (CardHeight + Gap) - Gap);
    }

    static Node ExpCard(int index)
    {
        const float GainDelay = 0.7f;
        var view = new ExpCardWindow();
        var level = Row(Label("play.Card_Level", Theme.SmallText).Tinted(Theme.SoftInk), Label(out view.txtLevel, 26))
            .Gap(4)
            .At(40, 12);
        var bar = Gauge(out GaugeView gauge, Hue.Blue)
            .Height(24)
            .Across(Anchor.Center, -20, 48)
            .Also(n => n.Frame.AnchoredPosition += new Vector2(38, 0));
        var guest = Label("play.Card_Guest", Theme.SmallText)
            .Tinted(Theme.SoftInk)
            .OneLine()
            .Size(92, 40)
            .At(38, 2)
            .Hidden();
        var tag = Row(Label(out LocaleTextInject tagText, Theme.SmallText).Light())
            .Backed("badge_green")
            .Padded(12, 0, 12, 2)
            .Height(34)
            .Pinned(Anchor.TopRight, -58, 2);
        var card = Art("panel_card")
            .Named("ExpCard")
            .With(
                Slot(out view.imgCharacter, 80).At(Anchor.Left, 4, 3),
                level,
                bar,
                guest,
                tag.StampsIn(GainDelay + 0.3f).Hidden()
            )
            .PopsIn(0.06f * index);

        var manager = card.AddMachine(FsmNames.FSM_ExpCardManager, out view.gwManager);
        // Before holds the old experience on the bar for 0.7 seconds; entering After adds the
        // stars gained.
        manager.State("Before").Wait(GainDelay).Then("After");
        // The level that the stars reach is shown once the bar has filled, beside the badge that says so.
        int? reached = null;
        manager
            .State("After")
            .Enter(() =>
            {
                if (reached is { } next)
                    view.txtLevel.Content = next.ToString(CultureInfo.InvariantCulture);
            });
        // With 3 of 10 held and 2 gained, the bar goes from 0.3 to 0.5 on entering After. A
        // maximum of zero shows a full bar and avoids the division.
        manager.Follow(
            () =>
                (
                    Now: manager.Get<int>(FsmVars.input_StarExpNow)
                        + (manager.ActiveState == "After" ? manager.Get<int>(FsmVars.input_StarGet) : 0),
                    Max: manager.Get<int>(FsmVars.input_StarExpMax)
                ),
            exp => gauge.Show(exp.Max > 0 ? (float)exp.Now / exp.Max : 1)
        );

        // LEVELUP looks the unit up through view.unitMaster, so that must be set before the event
        // is sent.
        card.AddMachine(FsmNames.FSM_ExpCardStateChanger, out view.gwState)
            .On(FsmEvents.LEVELUP, LevelUp)
            .On(FsmEvents.LEVELMAX, () => Tag("play.Card_Max"))
            .On(FsmEvents.DONTHAVE, ShowAsGuest);
        return card.Having(view).Hidden();

        // A unit at the top has no experience left to gain, which reads as a full bar.
        bool IsAtTop() => PlayerDataManager.Instance.GetUnitInfo(view.unitMaster!.guid) is { isLevelMax: true };

        void LevelUp()
        {
            // A unit already at its top gets the max badge, and reached stays null, so After
            // leaves the level text alone.
            if (IsAtTop())
            {
                Tag("play.Card_Max");
                return;
            }
            Tag("play.Card_LevelUp");
            // One above the recorded level, so 4 is shown as 5. The text changes only on entering
            // After, so the event has to come before that.
            reached = PlayerDataManager.Instance.GetUnitInfo(view.unitMaster!.guid)!.level + 1;
        }

        void Tag(string textId)
        {
            tagText.SetTextId(textId);
            tag.SetActive(true);
        }

        void ShowAsGuest()
        {
            level.SetActive(false);
            bar.SetActive(false);
            guest.SetActive(true);
            view.imgCharacter.Node.Opacity = 0.6f;
        }
    }

    static Node Exits(ResultCanvas result)
    {
        // Each system is attached as a component as well as called on click: two on their own
        // button, the restart on the row.
        var (map, again, next) = (new SuccessMapSystem(), new SuccessRestartSystem(), new SuccessNextSystem());
        var row = Row(
            Buttons.Round("icon_home", out result.home, Hue.Purple, 96).Having(map).OnClick(map.OnClick).OnEscape(),
            Buttons.Round("icon_retry", out result.restart, Hue.Blue, 96).OnClick(again.OnClick),
            Buttons.Green("play.Next", out result.ok).Having(next).OnClick(next.OnClick)
        );
        again.restart = result.restart;

        // Each way out gives the heart back, so only one of them may be taken.
        foreach (var button in row.Children)
            button.OnClick(() => row.Require<CanvasGroup>().Interactable = false);
        // Build puts the canvas group on this row only after this returns, which is why the click
        // handlers look it up when clicked and not here.
        return row.Named("Exits").Gap(24).Having(again);
    }
}
