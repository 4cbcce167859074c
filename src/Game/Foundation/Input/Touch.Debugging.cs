/*
 * Shows what the touch tracker is doing, as an arrow stretched along the drag and as a block of
 * text for the debug overlay. StartDebugging runs once from OnStart; after that a press places the
 * arrow, each held frame stretches it and the release hides it, while PrintState runs near the end
 * of the update. The arrow steps hang on moMesh, which stays null when no MouseObject is set and
 * so turns them into no-ops.
 */
using System.Linq;
using System.Numerics;
using System.Text;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Tamber;

public sealed partial class Touch
{
    /// <summary>Turns the drag arrow in the plane of the screen rather than about the vertical axis.</summary>
    public bool isXYCamera;

    /// <summary>An optional arrow that shows the drag: a node with a line that outlines an arrow along +x.</summary>
    public Node? MouseObject;
    public Debug? dbg;

    readonly StringBuilder dprint = new();
    Dir4 lastFlick4 = Dir4.None;
    Dir8 lastFlick8 = Dir8.None;
    bool lastFlick;

    /// <summary>The angle of the last flick.</summary>
    float lastFlckAngle;

    readonly Color moMouseOverColor = Color.Blue;
    Color moOrgColor;
    float moOrgScreenSpace;
    LineRenderer? moMesh;
    Vector2 moStartPosition;
    Vector2[] moOrgVert = [];

    /// <summary>
    /// Logs the text that PrintState last built, which is empty if the overlay was off in that
    /// frame.
    /// </summary>
    public void DebugDumpLastState() => Debug.Instance.Log(dprint.ToString());

    void StartDebugging()
    {
        if (Node.Get<Debug>() is null)
            Node.Add<Debug>();
        dbg = Debug.Instance;
        if (MouseObject is null)
            return;
        moMesh = MouseObject.Require<LineRenderer>();
        (moOrgColor, moOrgScreenSpace) = (moMesh.Color, MouseObject.Depth);
        // Keeps the outline as it was before any drag, since StretchArrow overwrites the
        // renderer's points and must start from these each time.
        moOrgVert = [.. Enumerable.Range(0, moMesh.PositionCount).Select(moMesh.GetPosition)];
        MouseObject.SetActive(false);
    }

    void PlaceArrow()
    {
        if (moMesh is null)
            return;
        // The arrow starts at the press, in world units; StretchArrow measures the drag from this
        // point.
        moStartPosition = Camera.View.ScreenToWorld(Pointer.Position);
        (moMesh.Node.Position, moMesh.Node.Depth) = (moStartPosition, moOrgScreenSpace);
    }

    void StretchArrow()
    {
        if (moMesh is null)
            return;
        moMesh.Color = moMouseOverColor;
        moMesh.Node.SetActive(true);
        var drag = Camera.View.ScreenToWorld(Pointer.Position) - moStartPosition;
        // Points with a positive x move out by the drag's length and the rest stay as the tail:
        // for a drag of 3, x = 1 goes to 4 and x = 0 stays.
        for (var i = 0; i < moOrgVert.Length; i++)
            moMesh.SetPosition(i, moOrgVert[i] + new Vector2(moOrgVert[i].X > 0 ? drag.Length() : 0, 0));
        if (isXYCamera)
            moMesh.Node.Rotation = drag.Degrees();
        else
            moMesh.Node.Tilt = new Vector2(0, -drag.Degrees());
    }

    void HideArrow()
    {
        moMesh?.Color = moOrgColor;
        moMesh?.Node.SetActive(false);
    }

    void PrintState()
    {
        dprint.Clear();
        if (dbg is not { isDebugPrint: true })
            return;
        var finger = Pointer.IsHeld ? Pointer.Position : Vector2.Zero;
        dprint
            .Append($"screenPx:({screenWidthPx},{screenHeightPx}), Raw:({Screen.Width},{Screen.Height}), ")
            .Append($"scale:{ScreenScale:0.00}, dpi:{Screen.Dpi}, safe:{Screen.SafeArea.ToRectDump()}\n")
            .Append($"Input:{Pointer.Position}, {finger}\n")
            .Append($"pos:{PointPx.Edge.XY}, posRaw:{PointRaw.Edge.Param}, dR:{PointRaw.Direct.Param}\n")
            .Append($"dist:{DistancePx:00.0}, distRaw:{DistanceRaw:00.0}, swDistRate:{SwipeDistanceRate:0.00}\n")
            .Append($"ang:{Angle}, fang:{lastFlckAngle}, sec:{moveTime}, ")
            .Append($"flick4:{lastFlick4}, flick8:{lastFlick8}, flick:{lastFlick}\n");
        dbg.Dputs(dprint.ToString());
    }
}
