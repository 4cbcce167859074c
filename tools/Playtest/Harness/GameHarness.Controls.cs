using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    const float ReachSeconds = 3;

    /// <summary>
    /// Clicks a control as a player would: waits until it has come into reach and stopped moving, scrolling its list
    /// to it if need be. Fails with the reason when it stays out of reach.
    /// </summary>
    public GameHarness Click(Node node)
    {
        var giveUpAt = Clock.RealSeconds + ReachSeconds;
        var last = Reach.Of(node);
        while (true)
        {
            if (node.IsActive && !last.IsReachable)
                node.Parent?.GetInParents<ScrollView>()?.ScrollTo(node);
            Step();
            var reach = Reach.Of(node);
            var isLate = Clock.RealSeconds > giveUpAt;
            if (reach.IsReachable && (isLate || (last.IsReachable && Vector2.Distance(reach.Point, last.Point) < 2)))
                return ClickAt(reach.Point);
            if (isLate)
                throw Failure(reach.Problem!);
            last = reach;
        }
    }

    public GameHarness Click(Component control) => Click(control.Node);

    /// <summary>The middle of a node, in screen pixels.</summary>
    public static Vector2 PointOf(Node node) =>
        Camera.View.WorldToScreen(node.HasFrame ? node.Frame.WorldRect.Center : node.Position);

    /// <summary>The showing texts that do not fit their frames even when shrunk, each with its node's path.</summary>
    public static List<string> OverflowingTexts() =>
        [
            .. World
                .FindAll<Text>()
                .Where(text =>
                    text.Content != "" && text.Lines.Overflows && text.Node.GetInParents<TextField>() is null
                )
                .Select(text => $"{text.Node}: {text.Content}"),
        ];
}
