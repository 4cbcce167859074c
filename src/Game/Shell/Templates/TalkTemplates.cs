/*
 * Builds the talk screen and the animators that a GameEventCanvas drives. Build makes a figure and
 * a bubble for each speaker, filling the canvas's fields on the way, and stacks them over the
 * dimming layer; Animated adds the slides and the change of speaker. Control arrives as triggers
 * named after enum members or after string fields of the canvas, so these names, the states and
 * the pictures have to change together. Faces, emotes and dimming have separate animators and can
 * change while the main one stays in its state.
 */
using System;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The witch and her cat, who stand at the foot of the screen and take turns to speak.</summary>
public static class TalkTemplates
{
    const float SlideSeconds = 0.25f;
    const float ListenerScale = 0.86f;

    public static readonly Template<GameEventCanvas> Talk = new(nameof(GameEventCanvas), Build);

    static Node Build()
    {
        // Made before the nodes, because their builders write straight into its fields.
        var talk = new GameEventCanvas();
        var witch = new Speaker(
            Figure("talk_witch", out talk.facialAnimatorWitch, out talk.emoteAnimatorWitch, emoteAt: new(150, 110)),
            SpeechBubble("talk.Witch", side: -1, out talk.witchTextAnime, out talk.talkEndMarkWitch)
        );
        var cat = new Speaker(
            Figure("talk_cat", out talk.facialAnimatorCat, out talk.emoteAnimatorCat, emoteAt: new(-135, 60)),
            SpeechBubble("talk.Cat", side: 1, out talk.catTextAnime, out talk.talkEndMarkCat)
        );
        var picture = Panel(Illustration(out talk.image)).Named("Picture").At(Anchor.Bottom, 0, 500).PopsIn();
        // Points to the whole panel and not just the slot, so that switching the picture can take
        // its frame along.
        talk.image!.activeSwObject = picture;
        var paper = Art("speech").Size(700, 200).At(Anchor.Bottom, 0, 8).With(witch.Bubble, cat.Bubble);
        // Listed back to front: the paper covers the feet of the figures, and the picture lies
        // over everything.
        var stage = Box(Stand(witch.Figure, side: -1), Stand(cat.Figure, side: 1), paper, picture).Stretch();
        var root = ScreenCanvas(Layer.Talk, Explanation(), Page(stage)).Blocking().Having(talk);
        return Animated(root, stage, talk, witch, cat);
    }

    /// <summary>As wide as its picture needs: a single piece, or a scene that explains a rule.</summary>
    static Node Illustration(out ImageDependencies? image)
    {
        const float Height = 200;
        var slot = Slot(out image, Height).Ref(out Image view);
        Picture? fitted = null;
        return slot.EveryFrame(() =>
        {
            // The width is set when the picture changes, not in every frame. A picture of 300 by
            // 150 becomes 400 wide at the fixed height of 200; with no picture the last width
            // stays.
            if (view.Picture is { } picture && picture != fitted)
                slot.Width(Height * (fitted = picture).Size.X / picture.Size.Y);
        });
    }

    static Node Animated(Node root, Node stage, GameEventCanvas talk, Speaker witch, Speaker cat)
    {
        var shot = root.Add<OneShotAnimator>();
        var animator = root.Add<Animator>();
        var below = new Vector2(0, -400);
        // The stage alone slides while the whole root fades, so the dimming behind it does not
        // move.
        animator
            .State("In", new Clip(SlideSeconds).Move(stage, below, Vector2.Zero, Ease.OutCubic).Fade(root, 0, 1))
            .Then("Wait");
        // This state and the two speaking ones share the tag, so the animator counts as waiting
        // whoever has the floor.
        animator.State("Wait").Tagged(OneShotAnimator.WaitLoopTag);
        animator.State("Witch", TakingTheFloor(witch, cat)).Tagged(OneShotAnimator.WaitLoopTag);
        animator.State("Cat", TakingTheFloor(cat, witch)).Tagged(OneShotAnimator.WaitLoopTag);
        // The destroy call comes at the end of the clip, once the stage has left the screen and
        // the root is transparent.
        animator.State(
            "Out",
            new Clip(SlideSeconds)
                .Move(stage, Vector2.Zero, below, Ease.InQuad)
                .Fade(root, 1, 0)
                .AtEnd(shot.EventTrigger_Destroy)
        );
        // These work from any state, so the canvas need not know which one is current. The names
        // are read once, here; changing a field after the build would part it from its state.
        animator.OnAny(talk.TrgTalkWitch, "Witch").OnAny(talk.TrgTalkCat, "Cat").OnAny(talk.TrgOut, "Out");
        return root;
    }

    /// <summary>
    /// The bubbles swap at once, since their fades have equal ends, while the figures take the
    /// clip's time. The listener shrinks from the scale it has, so one who is already small does
    /// not jump. Its emote is cleared at the start through the state named after Trg_restart.
    /// </summary>
    static Clip TakingTheFloor(Speaker speaker, Speaker listener) =>
        new Clip(Theme.PopSeconds)
            .Fade(speaker.Bubble, 1, 1)
            .Fade(listener.Bubble, 0, 0)
            .Scale(speaker.Figure, 0.94f, 1, Ease.OutBack)
            .Track(t => listener.Figure.LocalScale = Vector2.Lerp(listener.Figure.LocalScale, new(ListenerScale), t))
            .At(
                0,
                () =>
                    listener.Figure.Find("Emote")!.Require<Animator>().Play(nameof(GameEvent.EmoteToString.Trg_restart))
            );

    /// <summary>Behind a corner of the bubble, or beside it on a sideways screen: the board is to stay in sight.</summary>
    static Node Stand(Node figure, int side) =>
        Box(figure.At(Anchor.Bottom))
            .At(Anchor.Bottom, side * 240, 190)
            .Scaled(0.72f)
            .Sideways(stand => stand.At(Anchor.Bottom, side * 492, -8).Scaled(1));

    /// <summary>
    /// Face and emote are children of the figure, so they follow its scale when it speaks or
    /// listens.
    /// </summary>
    static Node Figure(string picture, out Animator face, out Animator emote, Vector2 emoteAt) =>
        Art(picture).With(Face(picture).Ref(out face).At(0, -40), Emote().Ref(out emote).At(emoteAt.X, emoteAt.Y));

    /// <summary>A state for each expression. The trigger "TrgAct_Wink" shows the figure's picture "…_wink".</summary>
    static Node Face(string figure)
    {
        var face = Art($"{figure}_normal").Ref(out Image image);
        var animator = face.Add<Animator>();
        foreach (var trigger in Enum.GetNames<GameEvent.FacialToString>())
        {
            // Looked up while building, so that a trigger just swaps a reference. The name is put
            // in lower case, and picture names have to be so too.
            var picture = Pictures.Get(trigger.Replace("TrgAct", figure).ToLowerInvariant());
            animator.OnAny(trigger, trigger).State(trigger, new Clip(0).Track(_ => image.Picture = picture));
        }
        return face;
    }

    /// <summary>
    /// TakingTheFloor finds this node by the name "Emote" and requires its animator, so neither can
    /// go without a change there.
    /// </summary>
    static Node Emote()
    {
        // The slot sways inside the box and the clip scales the box, so the two motions don't
        // overwrite each other.
        var emote = Box(Slot(out Image image).Swaying(10, 1.2f)).Named("Emote");
        var animator = emote.Add<Animator>();
        foreach (var kind in Enum.GetValues<GameEvent.EmoteToString>())
        {
            var trigger = kind.ToString();
            // Trg_restart has no picture, and its null empties the slot. For the others "Trg"
            // becomes "emote" and, unlike with faces, the case is kept.
            var picture =
                kind == GameEvent.EmoteToString.Trg_restart ? null : Pictures.Get(trigger.Replace("Trg", "emote"));
            var clip = new Clip(Theme.PopSeconds).Scale(emote, 0, 1, Ease.OutBack).Track(_ => image.Picture = picture);
            animator.OnAny(trigger, trigger).State(trigger, clip);
        }
        return emote;
    }

    /// <summary>What one speaker puts on the paper, under a name on the left (-1) or the right (1).</summary>
    static Node SpeechBubble(string nameId, int side, out TextTweenAnimation typing, out Node endMark)
    {
        // A lambda can't capture an out parameter, so Completed needs this local copy.
        var mark = endMark = Icon("icon_down", 48)
            .Tinted(Theme.Gold)
            .Named("EndMark")
            .Pinned(Anchor.BottomRight, -44, 38)
            .Bobbing(5, 0.8f)
            .Hidden();
        typing = new TextTweenAnimation { Completed = () => mark.SetActive(true) };
        var name = Row(Label(nameId, 24).Light()).Backed("pill_night").Padded(24, 0, 24, 4).Height(52);
        // Starts transparent, so neither bubble is seen until a speaker takes the floor.
        return Box()
            .Named("Bubble")
            .Stretch()
            .Faded(0)
            .With(
                name.Pinned(Anchor.Top, side * 230, -4),
                Label("", 30).Aligned(Anchor.TopLeft).Stretch(34, 32, 66, 20).Having(typing),
                mark
            );
    }

    /// <summary>The dimming behind the talk, which a line's cue opens around the goals or the moves.</summary>
    static Node Explanation()
    {
        var frame = Art("rounded_frame").Tinted(Theme.Gold).Pulsing(0.03f).Hidden();
        // Alpha 0 keeps the screen undimmed until the first cue.
        var light = new Spotlight(frame) { Color = Theme.Dim.WithAlpha(0) };
        var node = Box(frame).Named(nameof(GameEvent.AnimeTarget.UI_Tutorial_Explain)).Stretch().Having(light);
        var animator = node.Add<Animator>();
        // With no target this cue closes the window and leaves an even, light dimming of 0.3.
        Cue(GameEvent.AnimeTrigger.TrgOut, 0.3f, () => null);
        // The search is passed as a function and runs when the cue plays, so the view need not
        // exist while the talk is built. If it isn't found, the screen is dimmed without a window.
        Cue(GameEvent.AnimeTrigger.TrgMask_Goal, Theme.Dim.A, World.Find<HUDNormaView>);
        Cue(GameEvent.AnimeTrigger.TrgMask_Moves, Theme.Dim.A, World.Find<HUDMoveView>);
        return node;

        void Cue(GameEvent.AnimeTrigger cue, float dimming, Func<Component?> find)
        {
            // The window moves at once, but the dimming blends from its present alpha, so one cue
            // can follow another without a flash.
            var clip = new Clip(Theme.PopSeconds)
                .At(0, () => light.Target = find()?.Node)
                .Track(t => light.Color = Theme.Dim.WithAlpha(float.Lerp(light.Color.A, dimming, t)));
            animator.OnAny(cue.ToString(), cue.ToString()).State(cue.ToString(), clip);
        }
    }

    /// <summary>
    /// Pairs the nodes of one side, so that TakingTheFloor serves both by swapping its arguments.
    /// </summary>
    sealed record Speaker(Node Figure, Node Bubble);
}
