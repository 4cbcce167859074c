/*
 * Builds the cover that hides a scene load, and the animator that raises and lowers it. Build lays
 * out the tip, the blocks and the label, filling the LoadScreen's fields on the way, and Animated
 * then adds the states that lead from Hidden through In and Loop to Out. Two triggers drive them,
 * and a bool on the animator follows whether the cover is active.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The cover of scene loads: a tip on a night sky, over a row of hopping blocks.</summary>
public static class LoadScreenTemplates
{
    const float FadeSeconds = 0.2f;
    const string Raise = nameof(AnimeTrigger.TrgIn);
    const string Lower = nameof(AnimeTrigger.TrgOut);

    static readonly string[] Blocks = ["red", "orange", "yellow", "green", "blue", "purple"];

    const string Night = "cover_night",
        TipPanel = "panel_window";
    /// <summary>
    /// Read by the ribbon and by the Pictures list, so that the ribbon parsed early is the one
    /// shown.
    /// </summary>
    const Hue TipHue = Hue.Purple;

    /// <summary>The pictures that the cover shows, but for its tip: worth parsing before the first frame.</summary>
    public static string[] Pictures =>
        [Picture.White.Name, Night, TipPanel, RadiancePicture, TipHue.Of("ribbon"), .. Blocks.Select(BlockPicture)];

    public static readonly Template<LoadScreen> Cover = new(nameof(LoadScreen), Build);

    static Node Build()
    {
        var screen = new LoadScreen();
        var tip = Art(TipPanel)
            .Size(620, 500)
            .At(0, 110)
            .With(
                Radiance(330).At(0, 76),
                Slot(out screen.image, 190).At(0, 76).Bobbing(),
                Label(out screen.text, 30).Size(520, 150).At(0, -126),
                Ribbon("title.Tip", TipHue).Pinned(Anchor.Top, 0, -8)
            );
        // Starts hidden and at opacity 0, because the fade in rises from whatever opacity it
        // finds.
        var cover = Wash(Theme.Night)
            .Named("Cover")
            .Blocking()
            .Faded(0)
            .With(
                Scenery(Night),
                Page(
                    tip,
                    HoppingBlocks().At(0, -290),
                    Label("title.Loading", 34).Light().Ref(out screen.textLoading).At(0, -380)
                )
            );
        return Animated(ScreenCanvas(Layer.Cover, cover.Hidden()).Having(screen), cover, tip, screen.boolLoading);
    }

    static Node HoppingBlocks()
    {
        var row = Box();
        var clip = new Clip(1.3f);
        foreach (var (index, color) in Blocks.Index())
        {
            // Centres the row on 0: six blocks, 76 apart, stand from -190 to 190.
            var place = new Vector2(76 * (index - (Blocks.Length - 1) / 2f), 0);
            var block = Icon(BlockPicture(color), 68);
            // Each block leaves 0.13 seconds after its neighbour. The last starts at 0.65 and
            // lands at 1.1, which leaves 0.2 seconds of rest before the clip of 1.3 starts over.
            var start = 0.13f * index;
            row.With(block);
            clip.Track(t =>
                block.Frame.AnchoredPosition = place + new Vector2(0, Hop((t * clip.Duration - start) / 0.45f))
            );
        }
        return row.Playing(clip, loops: true);
    }

    static string BlockPicture(string color) => $"block_{color}";

    /// <summary>
    /// A parabola that is 0 at t = 0 and t = 1 and peaks at 36 halfway; t = 0.25 gives 27. Outside
    /// that range it would be negative, and the clamp keeps the block on the ground before and
    /// after its hop.
    /// </summary>
    static float Hop(float t) => Math.Max(0, 4 * t * (1 - t)) * 36;

    static Node Animated(Node root, Node cover, Node tip, string loadingFlag)
    {
        root.Add<OneShotAnimator>();
        var animator = root.Add<Animator>();
        // Either fade may cut the other short, so each goes on from the opacity that it finds.
        var fadeIn = new Clip(FadeSeconds)
            .Track(t => cover.Opacity = Math.Max(cover.Opacity, t))
            .Scale(tip, 0.8f, 1, Ease.OutBack);
        // If the cover is lowered at opacity 0.6, it stays at 0.6 until t passes 0.4 and then
        // sinks with 1 - t, so it does not flash to full first.
        var fadeOut = new Clip(FadeSeconds).Track(t => cover.Opacity = Math.Min(cover.Opacity, 1 - t));
        animator.State("Hidden", new Clip(0).At(0, () => Show(false))).On(Raise, "In");
        animator.State("In", fadeIn.At(0, () => Show(true))).Then("Loop");
        // Raising a cover that is already up replays In; the opacity stays at 1 and the tip pops
        // again.
        animator.State("Loop").Tagged(OneShotAnimator.WaitLoopTag).On(Lower, "Out").On(Raise, "In");
        // A new load during the fade turns back to In without waiting for Hidden.
        animator.State("Out", fadeOut).On(Raise, "In").Then("Hidden");
        return root;

        // Sets the node and the flag together, so that the flag can't disagree with what is on the
        // screen.
        void Show(bool showing)
        {
            cover.SetActive(showing);
            animator.SetBool(loadingFlag, showing);
        }
    }
}
