/*
 * Writes the settings that are given to the target's sprite renderer, once or in every frame as
 * RepeatableAction decides.
 */
using System.Numerics;
using Hexfable.Engine.Graphics;

namespace Hexfable.Shell;

/// <summary>Changes the picture, flips and size of a sprite. What is unset stays as it is.</summary>
public sealed class EditSpriteRenderer : RepeatableAction
{
    public Holder<Picture>? sprite;
    public Holder<bool>? flipX;
    public Holder<bool>? flipY;
    public Holder<float>? width;
    public Holder<float>? height;

    SpriteRenderer? sr;

    public override void Reset()
    {
        base.Reset();
        (sprite, flipX, flipY, width, height) = (null, null, null, null, null);
    }

    public override void OnEnter()
    {
        // Must precede the base call, which runs OnUpdate straight away and would find no
        // renderer, or the one from an earlier entry.
        sr = Target?.Get<SpriteRenderer>();
        base.OnEnter();
    }

    public override void OnUpdate()
    {
        if (sr is null)
            return;
        sr.Picture = sprite?.Read(Machine) ?? sr.Picture;
        sr.FlipX = flipX?.Read(Machine) ?? sr.FlipX;
        sr.FlipY = flipY?.Read(Machine) ?? sr.FlipY;
        // A sprite without a size of its own starts from its local rectangle: at 2 by 5, a width
        // of 3 alone gives 3 by 5.
        var size = sr.Size ?? sr.LocalRect.Size;
        sr.Size = new Vector2(width?.Read(Machine) ?? size.X, height?.Read(Machine) ?? size.Y);
    }
}
