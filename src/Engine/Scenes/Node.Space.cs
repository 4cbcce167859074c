using System.Numerics;

namespace Hexfable.Engine.Scenes;

public sealed partial class Node
{
    RectFrame? frame;
    int matrixLook;
    Matrix3x2 lookMatrix;

    /// <summary>The node's rectangle. Asking for it makes the node a UI node.</summary>
    public RectFrame Frame
    {
        get
        {
            if (frame is null)
            {
                frame = new RectFrame(this);
                NoteLayoutChange();
            }
            return frame;
        }
    }

    public bool HasFrame => frame is not null;

    public Vector2 LocalPosition
    {
        get => frame is null ? Offset : Offset + frame.Origin;
        set => Offset = frame is null ? value : value - frame.Origin;
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees about the X and Y axes. The view is flat, so a tilt shows as foreshortening.</summary>
    public Vector2 Tilt { get; set; }

    /// <summary>Distance from the viewer. The view is flat, so it changes neither size nor place.</summary>
    public float Depth { get; set; }

    /// <summary>Multiplies the alpha of everything drawn on this node and below.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The place in the world, which the board and the UI share.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>From this node's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = LocalScale;
            if (Tilt != Vector2.Zero)
                scale *= Vector2.Cos(Vector2.DegreesToRadians(new Vector2(Tilt.Y, Tilt.X)));
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : float.SinCos(float.DegreesToRadians(LocalRotation));
            var place = LocalPosition;
            return new Matrix3x2(scale.X * cos, scale.X * sin, -scale.Y * sin, scale.Y * cos, place.X, place.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>
    /// The same as <see cref="WorldMatrix"/>, kept for the span of one look at the scene in which nothing moves, so that
    /// nodes with ancestors in common work them out once. Each such look takes a new <paramref name="look"/>.
    /// </summary>
    internal Matrix3x2 WorldMatrixIn(int look)
    {
        if (matrixLook != look)
            (matrixLook, lookMatrix) = (look, Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrixIn(look));
        return lookMatrix;
    }

    /// <summary>The position that is stored: from the anchors for a UI node, else from the parent's origin.</summary>
    internal Vector2 Offset
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (frame is not null)
                NoteLayoutChange();
        }
    }

    (Vector2 Position, float Rotation, Vector2 Scale) WorldPose
    {
        get => (Position, Rotation, WorldScale);
        set
        {
            (Position, Rotation) = (value.Position, value.Rotation);
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value.Scale / inherited;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
}
