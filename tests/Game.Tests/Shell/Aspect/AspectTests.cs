/*
 * Starts a game at a given screen size, resizes it, and checks how canvas, placings, layouters,
 * pictures and animators follow. A size is matched to an AspectType and a canvas size, which the
 * tests read back from the shared AspectManager. Turning the screen to a class of the other layout
 * set then runs the Sideways placings and the components that listen for the change. Each test
 * owns its game through a using declaration, so the manager may be read only while that game
 * lives.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class AspectTests
{
    /// <summary>
    /// Looked up anew at each use, since each test starts its own game. The null-forgiving mark
    /// holds because the tests read it after UiFixture.Start.
    /// </summary>
    static AspectManager Manager => AspectManager.Instance!;

    /// <summary>
    /// The canvas takes the shape of the screen: 900 by 1700 at a width of 720 gives 720 * 1700 /
    /// 900 = 1360, while 900 by 1450 keeps a height of 1200 and gets 745 across. The expected drag
    /// thresholds fit ten canvas units turned into screen pixels and rounded up: 600 / 720 * 10 =
    /// 8.33 gives 9, and 1024 / 1280 * 10 gives 8.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, AspectType.iPhoneP, AspectType.iPhoneXP, 720, 1280, 15)]
    [InlineData(1125, 2436, AspectType.iPhoneXP, AspectType.iPhoneXP, 720, 1559, 16)]
    [InlineData(900, 1700, AspectType.iPhoneXP, AspectType.iPhoneXP, 720, 1360, 13)]
    [InlineData(600, 1000, AspectType.AndroidP, AspectType.ATabP, 720, 1200, 9)]
    [InlineData(900, 1450, AspectType.ATabP, AspectType.ATabP, 745, 1200, 13)]
    [InlineData(768, 1024, AspectType.iPadP, AspectType.ATabP, 900, 1200, 9)]
    [InlineData(1024, 768, AspectType.iPadL, AspectType.iPadL, 1280, 960, 8)]
    [InlineData(2700, 900, AspectType.iPhoneL, AspectType.iPhoneL, 2700, 900, 10)]
    public void A_screen_takes_the_nearest_class_stretched_to_its_shape(
        int width,
        int height,
        AspectType type,
        AspectType baseType,
        int canvasWidth,
        int canvasHeight,
        int dragThreshold
    )
    {
        using var game = UiFixture.Start(width: width, height: height).Show();
        var info = Manager.GetAspectInfo();

        Assert.Equal(
            (type, baseType, canvasWidth, canvasHeight),
            (info.type, Manager.GetAspectBaseType(), info.width, info.height)
        );
        // The expected sizes are whole numbers, but 1200 * 900 / 1450 is 744.83, so the canvas
        // node may be up to one unit away from them.
        Assert.InRange(Vector2.Distance(World.Find<Canvas>()!.Node.Frame.Size, new(canvasWidth, canvasHeight)), 0, 1);
        Assert.Equal(Screen.SafeArea, Camera.Main!.PixelRect);
        Assert.Equal(dragThreshold, EventSystem.Current.DragThreshold);
    }

    [Fact]
    public void A_change_within_the_class_is_letterboxed_and_a_screen_of_no_size_is_skipped()
    {
        using var game = UiFixture.Start(width: 1024, height: 768);

        // The first two sizes have no area and must leave the class alone. The last has the ratio
        // 1.25, against 1.33 at the start, yet is still served by iPadL.
        game.Resize(0, 0).Resize(500, 0).Resize(1000, 800);

        // The start shape is kept inside the new screen: 1000 wide at 1024 to 768 makes 750 high,
        // so 50 of the 800 pixels stay outside the camera's picture.
        Assert.Equal((AspectType.iPadL, 7.2f), (Manager.GetAspectType(), Manager.nineBaseAspect));
        Assert.Equal(750, Camera.Main!.PixelRect.Height, 0.01f);
    }

    [Fact]
    public void A_canvas_made_before_there_is_a_screen_is_served_by_the_first_class()
    {
        // The node is shown while the screen is 0 by 0, so its Sideways placing has to be applied
        // later, when 1600 by 900 arrives; X is then 30.
        using var game = UiFixture.Start(width: 0, height: 0);
        var node = Box().Sideways(it => it.At(30, 0));

        game.Show(node).Resize(1600, 900);

        Assert.Equal(30, node.LocalPosition.X);
    }

    [Fact]
    public void Placings_follow_the_layout_set_there_and_back_even_across_a_scene_load()
    {
        using var game = UiFixture.Start();
        var flow = Flow(Box().Named("z"), Box().Named("a"))
            .At(Anchor.Top, 0, -10)
            .Sideways(it => it.At(Anchor.Left, 20).Vertical());
        // Applies to iPadL alone and on top of the Sideways placing. Hence 1024 by 768 shows scale
        // 0.5, while 1600 by 900 keeps the same position and size at scale 1.
        flow.InLayouts(it => it.Scaled(0.5f), AspectType.iPadL);
        game.Show(flow);
        flow.SurviveSceneLoads();
        // The next scene holds just a camera, so the flow reaches it solely through
        // SurviveSceneLoads. The resizes below then show that it still hears layout changes after
        // the load.
        game.World.Scenes.Define("next", () => [WidgetTemplates.Camera.Build()]);
        game.World.Scenes.Load("next");
        // Stopped by hand to show that the event system is running again once the game has stepped
        // and been resized.
        Manager.StopEventSystem();
        Assert.False(EventSystem.Current.IsRunning);

        game.Step().Resize(1024, 768);
        Assert.True(EventSystem.Current.IsRunning);
        Assert.Equal((new Vector2(20, 0), new Vector2(100, 216), 0.5f), Pose());
        game.Resize(1600, 900);
        Assert.Equal((new Vector2(20, 0), new Vector2(100, 216), 1), Pose());
        game.Resize(720, 1280);
        Assert.Equal((new Vector2(0, -10), new Vector2(216, 100), 1), Pose());
        // The children were given as z, a. Turning the flow there and back must keep that order
        // and not sort them by name.
        Assert.EndsWith("z", flow.Children[0].Name);

        (Vector2, Vector2, float) Pose() => (flow.Frame.AnchoredPosition, flow.Frame.Size, flow.LocalScale.X);
    }

    [Fact]
    public void A_missing_layout_is_reported_and_the_machine_is_told_all_the_same()
    {
        using var game = UiFixture.Start().Tolerate("LoadAspect:Error");
        var canvas = ScreenCanvas(Layer.Screen);
        var (layouter, changes) = (canvas.Require<AspectLayouter>(), 0);
        // The one layout on offer is an upright one, so the start finds its data and the turn to
        // 1600 by 900 finds none. That makes a single error line, but two ChangeAspect events: one
        // for the start and one for the turn.
        layouter.AspectDatas.Add(new AspectData { Name = "Menu.7201440" });
        layouter.ChangeAspectFSM = canvas.Add(new StateMachine()).On("ChangeAspect", () => changes++);
        canvas.Spawn();

        game.Step().Resize(1600, 900);

        Assert.Equal(2, changes);
        Assert.EndsWith(":iPhoneL:iPhoneXP", Assert.Single(game.LogLines, line => line.StartsWith("LoadAspect:Error")));
    }

    /// <summary>
    /// The children are added as b, !, c, a, and the loose one is not sorted with the rest. The
    /// first flag turns abc into cba; the second moves the loose child from the start of the order
    /// to its end.
    /// </summary>
    [Theory, InlineData(false, false, "!abc"), InlineData(true, false, "!cba"), InlineData(false, true, "abc!")]
    public void A_turning_group_stands_its_children_in_name_order(bool reversed, bool ignoredInFront, string order)
    {
        using var game = UiFixture.Start();
        var group = Box(Box().Named("b"), Box().Named("!").Loose(), Box().Named("c"), Box().Named("a"));

        game.Show(group.Having(new HVLayoutGroup { isChildOrder = reversed, isIgnoresFront = ignoredInFront }));

        Assert.Equal(order, string.Concat(group.Children.Select(child => child.Name)));
    }

    [Fact]
    public void Pictures_corners_and_animator_flags_change_with_the_layout_set()
    {
        using var game = UiFixture.Start();
        var switcher = new HVAnimeSwitcher { isVertical = true, Horizontal = "wide" };
        var (quad, animator, tool) = (new UVImage(), new Animator(), new ImageAspectTool());
        // The Sideways callback may set any state, not just a position. Here it clears isVertical,
        // upon which the switcher raises the animator flag named by Horizontal, and it moves a
        // corner of the quad.
        var turning = Box()
            .Having(animator)
            .Having(switcher)
            .Having(quad)
            .Sideways(_ => (switcher.isVertical, quad.uvLb) = (false, Vector2.One));
        game.Show(turning, Slot(out Image image).Having(tool));
        // The part after the dot names the layout size. At the start sky.7201440 is the sole
        // match; after the turn both sky and sea have a wide picture, and the tool must stay with
        // sky. The pictures are handed over after Show, so the first one has to appear without a
        // resize.
        tool.SetupImages(
            ((string[])["sky.7201440", "sky.1600900", "sea.1600900"]).Select(name => Picture.FromSvg(name, ""))
        );
        Assert.Equal(("sky.7201440", false, Vector2.Zero), (image.Picture?.Name, animator.GetBool("wide"), quad.uvLb));

        game.Resize(1600, 900);

        Assert.Equal(("sky.1600900", true, Vector2.One), (image.Picture?.Name, animator.GetBool("wide"), quad.uvLb));
        Assert.Equal(quad.uvLb, new SerializedUVImage(default, quad).uvLt);
    }
}
