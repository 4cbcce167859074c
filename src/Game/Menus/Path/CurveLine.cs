using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Menus;

/// <summary>Draws the path on one side of its border node. Both sides include that node, so they meet.</summary>
public sealed class CurveLine : Component
{
    /// <summary>From the border to the end, instead of from the start to the border.</summary>
    public bool inverse = true;

    LineRenderer lineRenderer => field ??= Node.Require<LineRenderer>();

    BezierCurve curve => field ??= Node.Require<BezierCurve>();

    public void Clear() => lineRenderer.PositionCount = 0;

    public void DrawCurve(ChapterMapManager cmm)
    {
        PathNode[] nodes = [.. inverse ? cmm.GetNodes().Skip(cmm.borderNum - 1) : cmm.GetNodes().Take(cmm.borderNum)];
        if (nodes.Length < 2)
        {
            Clear();
            return;
        }
        curve.SetPoints(
            [.. nodes.Select(node => node.position)],
            [.. nodes.SelectMany(node => new[] { node.handleL, node.handleR })]
        );
        (lineRenderer.Enabled, lineRenderer.Loop, lineRenderer.UseWorldSpace) = (true, false, false);
        lineRenderer.SetPositions(curve.Evaluate(cmm.dividedCountPerNode * (nodes.Length - 1)));
    }
}
