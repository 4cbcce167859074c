/*
 * Builds what the player sees after a failed play: two panels that HUDContinueCtrl reaches through
 * gateways, and a modal that starts open. Panels makes one heart and hands its animator to both,
 * since either can end the play; BuildContinue makes a heart of its own. A click makes the hidden
 * heart active, its clip ends in EventTrigger_Destroy, and the action registered by
 * Failure.AfterHeartBreak then runs. A heart works once per build, as it removes itself.
 */
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>The screens of a failed play.</summary>
public static class FailureTemplates
{
    static readonly LocaleTextID OutOfMoves = new("play.Fail_Moves");
    static readonly LocaleTextID Tangled = new("play.Fail_Shuffle");
    static readonly LocaleTextID TangledBody = new("play.Fail_ShuffleBody");

    /// <summary>The failure screen of the HUD without machines.</summary>
    public static readonly Template<ContinueCanvas> Continue = new(nameof(ContinueCanvas), BuildContinue);

    /// <summary>The HUD's two panels: the offer of more moves, and the warning after too many shuffles.</summary>
    public static Node Panels()
    {
        // A sibling of the two panels, not a child, so the panel whose button started it can close
        // while it plays.
        var heartBreak = HeartBreak(out var anime);
        var ctrl = new HUDContinueCtrl();
        return Box(Offer(anime).Ref(out ctrl.continueGw), Warning(anime).Ref(out ctrl.warningGw), heartBreak)
            .Named("Failure")
            .Stretch()
            .Having(ctrl);
    }

    static Node Offer(OneShotAnimator heartBreak)
    {
        var content = GameContent.Current;
        // ShowFailure changes a label only when both of its text ids are set, so all four belong
        // here. itemExtraMove is offered while the continue count is 0, itemExtraMove2 from then
        // on.
        var window = new ContinueWindow
        {
            failureNormal = OutOfMoves,
            failureShuffle = Tangled,
            failureNormalMain = new("play.Fail_MovesBody"),
            failureNormalShuffle = TangledBody,
            itemExtraMove = content.Get<ItemMaster>("extra_move"),
            itemExtraMove2 = content.Get<ItemMaster>("extra_move_2"),
        };
        var purse = new CoinInject();
        var giveUp = new GiveUpWindow { heartBreakAnime = heartBreak };
        var modal = Modal(
            Sombre,
            out _,
            Inset(Caption("play.Fail_Left"), PlayParts.GoalsLeft()).Gap(4).Wide(),
            Box(Radiance(300), Art("play_extra_moves").Size(180).Pulsing()).Size(180),
            Label(out window.failureTextMain),
            Buttons
                .Pill(
                    Hue.Gold,
                    Buttons.Lettering("play.Continue"),
                    Icon("icon_coin_gold", 52),
                    Label(out window.priceText, Theme.ButtonText).Light()
                )
                .Named("Continue")
                .Sounding(nameof(AudioManager.アイテム購入音_コイン))
                .Ref(out window.ExtraMove),
            Rule(),
            Row(Purse("icon_coin_gold", out purse.coinNumber).Having(purse), Spring(), GiveUpButton(giveUp).Small())
                .Wide()
        );
        // Looked up last, as the ribbon's label exists only once the modal is built.
        window.failureTextIj = TitleOf(modal);
        return modal.Named("ContinuePanel").Having(window).Having(giveUp);
    }

    static Node Warning(OneShotAnimator heartBreak)
    {
        var giveUp = new GiveUpWindow { heartBreakAnime = heartBreak };
        return Modal(
                Sombre with
                {
                    TitleId = Tangled.textId,
                },
                out _,
                Icon("play_shuffle", 160).Swaying(12),
                Label(TangledBody.textId),
                GiveUpButton(giveUp)
            )
            .Named("WarningPanel")
            .Having(giveUp);
    }

    static Node BuildContinue()
    {
        var view = new ContinueCanvas { failureNormal = OutOfMoves, failureShuffle = Tangled };
        var heartBreak = HeartBreak(out var anime);
        var modal = Modal(
            Sombre with
            {
                StartsOpen = true,
            },
            out _,
            Inset(Caption("play.Fail_Left"), PlayParts.GoalsLeft()).Gap(4).Wide(),
            Buttons.Green("play.Retry", out view.Retry).Closing().OnClick(() => heartBreak.SetActive(true))
        );
        (view.failureTextIj, view.heartBreakAnime) = (TitleOf(modal), anime);
        return modal.With(heartBreak).Having(view);
    }

    /// <summary>
    /// Closable is off, so the way out is a button that settles the play. The title is left to the
    /// users of the style: Warning sets TitleId, the other two let ShowFailure write it.
    /// </summary>
    static WindowStyle Sombre =>
        new("")
        {
            Hue = Hue.Purple,
            HasRibbon = true,
            Closable = false,
        };

    /// <summary>
    /// The path must match the names that Modal gives its nodes, ribbon included; a missing node
    /// throws here, while the screen is built.
    /// </summary>
    static LocaleTextInject TitleOf(Node modal) =>
        modal.Find("ModalWindow/Body/Panel/Ribbon/Text")!.Require<LocaleTextInject>();

    /// <summary>
    /// The click makes the heart active, which starts its clip. What follows the heart is set up by
    /// GiveUpWindow in OnStart, so heartBreakAnime must be given before that.
    /// </summary>
    static Node GiveUpButton(GiveUpWindow window) =>
        Buttons
            .Pill(Hue.Red, Icon("icon_heart_broken", 44), Buttons.Lettering("play.GiveUp"))
            .Named("GiveUp")
            .Ref(out window.retire)
            .Closing()
            .OnClick(() => window.heartBreakAnime!.Node.SetActive(true));

    /// <summary>A heart that trembles and falls apart. It plays when it is made active, and then removes itself.</summary>
    static Node HeartBreak(out OneShotAnimator anime)
    {
        const float Cracks = 0.5f;
        // Has to stay under the 2 seconds after which AfterHeartBreak removes the animator, or the
        // fall would be cut short.
        const float Seconds = 1.2f;
        var whole = Icon("icon_heart", 280);
        var (left, right) = (Icon("play_heart_left", 280), Icon("play_heart_right", 280));
        var node = ScreenCanvas(Layer.Window, Backdrop(), whole, left, right)
            .OnLayer(Layer.Window, above: 90)
            .Named("HeartBreak");
        anime = node.Add<OneShotAnimator>();

        var clip = new Clip(Seconds)
            .At(0, () => GameEnv.KeepFps60(Seconds))
            .At(Cracks, () => AudioManager.PlayOneShot(nameof(AudioManager.UI_ギブアップ音)))
            .AtEnd(anime.EventTrigger_Destroy);
        clip.During(0, Theme.PopSeconds).Scale(whole, 0, 1, Ease.OutBack);
        clip.During(Theme.PopSeconds, Cracks).Rotate(whole, Curve.Through(0, 8, -8, 8, -8, 0));
        // A span of no length: at 0.5 seconds the whole heart gives way to the halves in one step.
        clip.During(Cracks, Cracks).Fade(whole, 1, 0).Fade(left, 0, 1).Fade(right, 0, 1);
        foreach (var (half, side) in new[] { (left, -1), (right, 1) })
        {
            // Over the 0.7 seconds left, t runs from 0 to 1. Sideways the half slows down,
            // downwards it speeds up: at t = 0.5 the right one is at (96.25, -60), and at the end
            // at (110, -240). The left one mirrors this and turns to +30 instead of -30.
            clip.During(Cracks, Seconds)
                .Rotate(half, 0, -30 * side)
                .Track(t =>
                    half.Frame.AnchoredPosition = new Vector2(110 * side * Ease.OutCubic.Apply(t), -240 * t * t)
                );
            clip.During(Seconds - 0.3f, Seconds).Fade(half, 1, 0);
        }

        node.Add<Animator>().State("Break", clip);
        return node.Hidden();
    }
}
