/*
 * Checks the geometry of nodes: rectangles anchored to a parent, and a change of parent that keeps
 * the pose in the world.
 */
using System.Numerics;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Scenes;

public class SpaceTests
{
    [Fact]
    public void Anchored_rectangles_follow_their_parent()
    {
        var parent = new Node();
        var (corner, filler) = (parent.AddChild("corner"), parent.AddChild("filler"));
        corner.Frame.AnchorMin = corner.Frame.AnchorMax = corner.Frame.Pivot = Vector2.One;
        corner.Frame.AnchoredPosition = new Vector2(-10, -20);
        filler.Frame.Stretch(margin: 5);

        // Resized after the children are set up, so they must follow. The parent spans -200 to 200
        // and -300 to 300; the corner's pivot lands at (190, 280), and its size of 100 puts its
        // lower left at (90, 180).
        parent.Frame.Size = new Vector2(400, 600);

        Assert.Equal(new Rect(90, 180, 100, 100), corner.Frame.WorldRect);
        Assert.Equal(new Rect(-195, -295, 390, 590), filler.Frame.WorldRect);
    }

    [Fact]
    public void A_node_can_change_parents_and_stay_where_it_is_seen()
    {
        var canvas = new Node
        {
            LocalScale = new Vector2(0.01f),
            LocalRotation = 90,
            LocalPosition = new Vector2(1, 0),
        };
        var piece = new Node { LocalPosition = new Vector2(1, 2) };

        piece.SetParent(canvas, keepWorldPose: true);

        // Seen from the canvas the piece is at (0, 2); turning back by 90 degrees gives (2, 0),
        // and dividing by 0.01 gives (200, 0).
        Assert.InRange(Vector2.Distance(new Vector2(200, 0), piece.LocalPosition), 0, 0.01f);
        Assert.InRange(Vector2.Distance(new Vector2(1, 2), piece.Position), 0, 0.0001f);
        Assert.Equal(100, piece.LocalScale.X, 0.01f);
        Assert.Equal(0, piece.Rotation);
    }
}
