/*
 * Links attributes of one node's pose to attributes of other nodes. On each update Driver goes
 * through drivenTargets in list order, reads an attribute from its own node, lets the link's Map
 * convert it, and writes the result to the link's target. When two links write the same attribute
 * of one target, the later one wins.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Maps a range of one attribute of the driver onto a range of one attribute of a target.</summary>
public sealed record DrivenTarget(
    DrivenTarget.Attribute driverAttribute,
    float driverMin,
    float driverMax,
    Node target,
    DrivenTarget.Attribute drivenAttribute,
    float drivenMin,
    float drivenMax
)
{
    /// <summary>
    /// Names both the side that is read and the side that is written, though rotations differ in
    /// unit: they are read as quaternion components and written as degrees.
    /// </summary>
    public enum Attribute
    {
        None,
        PositionX,
        PositionY,
        PositionZ,
        RotationX,
        RotationY,
        RotationZ,
        ScaleX,
        ScaleY,
        ScaleZ,
    }

    public float Map(float value)
    {
        // Values outside the driver's range stick to its ends, and a range of zero width yields
        // drivenMin instead of dividing by zero. With 0 to 10 mapped onto 100 to 200, 2.5 gives
        // 125 and 12 gives 200. A reversed range also works, since both differences change sign.
        var t = driverMin == driverMax ? 0 : Math.Clamp((value - driverMin) / (driverMax - driverMin), 0, 1);
        return float.Lerp(drivenMin, drivenMax, t);
    }
}

/// <summary>Makes other nodes follow the pose of its own. Nodes are flat: their Z scale is always 1.</summary>
public sealed class Driver : Component
{
    public readonly List<DrivenTarget> drivenTargets = [];

    /// <summary>
    /// Set in OnStart and used unchecked by Read and Orientation, so neither may run before it.
    /// </summary>
    Node driver = null!;

    protected override void OnStart() => driver = Node;

    protected override void OnUpdate()
    {
        // The pose is read afresh for each link, so a link that targets the driver's own node
        // affects the links after it.
        foreach (var link in drivenTargets)
            Write(link.target, link.drivenAttribute, link.Map(Read(link.driverAttribute)));
    }

    /// <summary>A rotation reads as a component of its quaternion, not as an angle.</summary>
    float Read(DrivenTarget.Attribute attribute) =>
        attribute switch
        {
            DrivenTarget.Attribute.PositionX => driver.Position.X,
            DrivenTarget.Attribute.PositionY => driver.Position.Y,
            DrivenTarget.Attribute.PositionZ => driver.Depth,
            DrivenTarget.Attribute.RotationX => Orientation.X,
            DrivenTarget.Attribute.RotationY => Orientation.Y,
            DrivenTarget.Attribute.RotationZ => Orientation.Z,
            DrivenTarget.Attribute.ScaleX => driver.LocalScale.X,
            DrivenTarget.Attribute.ScaleY => driver.LocalScale.Y,
            DrivenTarget.Attribute.ScaleZ => 1,
            _ => 0,
        };

    Quaternion Orientation
    {
        get
        {
            // Tilt supplies X and Y, Rotation supplies Z. With no tilt, a Rotation of 90 reads as
            // about 0.707 in Z, so ranges for a rotating driver belong between -1 and 1.
            var radians = Vector3.DegreesToRadians(new Vector3(driver.Tilt, driver.Rotation));
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
    }

    static void Write(Node target, DrivenTarget.Attribute attribute, float value)
    {
        // None and ScaleZ have no case and write nothing.
        switch (attribute)
        {
            case DrivenTarget.Attribute.PositionX:
                target.Position = target.Position with { X = value };
                break;
            case DrivenTarget.Attribute.PositionY:
                target.Position = target.Position with { Y = value };
                break;
            case DrivenTarget.Attribute.PositionZ:
                target.Depth = value;
                break;
            case DrivenTarget.Attribute.RotationX:
                target.Tilt = target.Tilt with { X = value };
                break;
            case DrivenTarget.Attribute.RotationY:
                target.Tilt = target.Tilt with { Y = value };
                break;
            case DrivenTarget.Attribute.RotationZ:
                target.Rotation = value;
                break;
            case DrivenTarget.Attribute.ScaleX:
                target.LocalScale = target.LocalScale with { X = value };
                break;
            case DrivenTarget.Attribute.ScaleY:
                target.LocalScale = target.LocalScale with { Y = value };
                break;
        }
    }
}
