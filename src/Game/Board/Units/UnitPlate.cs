using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>What lies behind a unit: a plate of its colour, rays when it is large, and a glow while it is awake.</summary>
public sealed class UnitPlate(UnitCtrl unit, SpriteRenderer plate, SpriteRenderer rays, SpriteRenderer glow) : Component
{
    const float GlowPerSecond = 6;
    const float RaysDegreesPerSecond = 12;

    protected override void OnLateUpdate()
    {
        plate.Picture = BoardLook.PlateOf(unit.color);
        rays.Enabled = unit.sml == Block.SMLType.L;
        rays.Node.LocalRotation = (rays.Node.LocalRotation + RaysDegreesPerSecond * Clock.Delta) % 360;
        var change = GlowPerSecond * Clock.Delta * (unit.isOpenEyes || unit.IsDetonate ? 1 : -1);
        glow.Node.Opacity = Math.Clamp(glow.Node.Opacity + change, 0, 1);
    }
}
