using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>Makes the templates of skill effects out of <see cref="Timeline"/> scripts.</summary>
public static class Effect
{
    /// <summary>In front of the light of matches, which shares the layer.</summary>
    const int SortingOrder = 1000;

    /// <summary>Where an end point lies until the skill places it.</summary>
    static readonly Vector2 Unplaced = new(0, -100);

    /// <summary>
    /// An effect that plays its script when kicked, and raises DESTROY when that is over.
    /// </summary>
    /// <param name="values">The named numbers that it offers from its creation on.</param>
    /// <param name="dress">Adds children or components that the skill looks for.</param>
    /// <param name="waiting">Runs in every frame before the kick.</param>
    public static Template<SkillEffectManager> Managed(
        string name,
        Action<Timeline, SkillEffectManager> script,
        (string Key, float Value)[]? values = null,
        Action<Node>? dress = null,
        Action<SkillEffectManager>? waiting = null
    ) =>
        new(
            name,
            () =>
            {
                var root = Root();
                var manager = root.Add<SkillEffectManager>();
                foreach (var (key, value) in values ?? [])
                    manager.SetValue(key, value);
                var player = root.Add<TimelinePlayer>();
                player.Ended = () => manager.SetTrigger(SkillEffectManager.Trigger.DESTROY);

                var machine = root.Add(new StateMachine()).On(SkillEffectManager.KickEvent, () => player.Kicks++);
                machine
                    .State("Waiting")
                    .EveryFrame(() => waiting?.Invoke(manager))
                    .On(SkillEffectManager.KickEvent, "Playing");
                machine.State("Playing").Run(() => player.Play(timeline => script(timeline, manager)));
                dress?.Invoke(root);
                return root;
            }
        );

    /// <summary>
    /// An effect of a screen part and numbered objects. Each plays its script from the first frame and then removes
    /// itself; the end of the screen part completes the controller.
    /// </summary>
    public static Template<SkillEffectController> Controlled(
        string name,
        Action<Timeline, SkillEffectController> screen,
        Action<Timeline, SkillEffectController, int>? part = null,
        int parts = 1,
        int endPoints = 0
    ) =>
        new(
            name,
            () =>
            {
                var root = Root().Having(new BoardSpace());
                var controller = root.Add<SkillEffectController>();
                controller.screenEffect = OneShot(root.AddChild("Screen"), timeline => screen(timeline, controller));
                foreach (var id in Enumerable.Range(0, part is null ? 0 : parts))
                    controller.skillEffects.Add(OneShot(root.AddChild($"Effect{id}"), t => part!(t, controller, id)));
                foreach (var id in Enumerable.Range(0, endPoints))
                    controller.endPoints.Add(new Node($"EndPoint{id}") { LocalPosition = Unplaced });
                root.With([.. controller.endPoints]);
                return root;
            }
        );

    /// <summary>An effect that plays around its own node from the first frame, and then removes itself.</summary>
    public static Template<EffectWithArg> SelfPlaying(string name, Action<Timeline> script) =>
        new(name, () => OneShot(Root().Having(new EffectWithArg()), script));

    /// <summary>An object that the skill moves about. Its script usually waits for "TrgBlast" before it ends.</summary>
    public static Template<SkillObject> Thrown(string name, Action<Timeline> script, Vector2? front = null) =>
        new(
            name,
            () =>
                OneShot(Root(), script)
                    .Having(
                        new SkillObject
                        {
                            ターゲットに向かってZ回転する = front is not null,
                            正面とみなす方向 = front ?? default,
                        }
                    )
        );

    /// <summary>Where a controller's end point lies for a timeline.</summary>
    public static Vector2 EndPoint(this Timeline timeline, SkillEffectController controller, int id = 0) =>
        timeline.FromWorld(controller.endPoints[id].Position);

    /// <summary>Whether the skill has placed an end point.</summary>
    public static bool IsAimed(this SkillEffectController controller, int id = 0) =>
        controller.endPoints[id].LocalPosition != Unplaced;

    /// <summary>The end points that the skill has placed so far.</summary>
    public static Vector2[] EndPoints(this Timeline timeline, SkillEffectController controller) =>
        [
            .. Enumerable
                .Range(0, controller.endPoints.Count)
                .Where(controller.IsAimed)
                .Select(id => timeline.EndPoint(controller, id)),
        ];

    /// <summary>Keeps a screen part going until the numbered objects are over.</summary>
    public static Timeline AwaitParts(this Timeline timeline, SkillEffectController controller) =>
        timeline.Until(() => controller.skillEffects.TrueForAll(part => !part.IsAlive || !part.ActiveSelf));

    /// <summary>A number for a skill to fill, at the path "AnmGroup/NumberU".</summary>
    public static Node Digits(out Number number, float height = 0.7f)
    {
        var digits = Kit.WorldDigits(out number, height).Named("AnmGroup");
        number.Node.Name = "NumberU";
        return digits;
    }

    /// <summary>A child that stays out of sight until <see cref="Timeline.Use"/> calls for it.</summary>
    public static Node AddProp(this Node root, string name, params ReadOnlySpan<Node> content)
    {
        var prop = root.AddChild(name).With(content);
        prop.Opacity = 0;
        return prop;
    }

    /// <summary>A picture <paramref name="size"/> wide, for a prop.</summary>
    public static Node Sprite(string name, string picture, float size = 1)
    {
        var art = Pictures.Get(picture);
        return new Node(name).Having(new SpriteRenderer { Picture = art, PixelsPerUnit = art.Size.X / size });
    }

    static Node Root() =>
        new Node().Having(
            new SortingGroup
            {
                SortingLayer = SortingLayers.Effects,
                SortingOrder = SortingOrder,
                InTreeOrder = true,
                OverrideSorting = true,
            }
        );

    /// <summary>The animator has one resting state: it is there to latch the skill's triggers for the script.</summary>
    static Node OneShot(Node node, Action<Timeline> script)
    {
        node.Add<Animator>().State("Playing");
        var shot = node.Add<OneShotAnimator>();
        node.Add(new TimelinePlayer { Script = script, Ended = shot.EventTrigger_Destroy });
        return node;
    }
}
