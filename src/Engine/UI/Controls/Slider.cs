/*
 * Turns the pointer's place along a track into a number between Min and Max. A press and a drag
 * both go through OnDrag, which sets Value; the setter limits, rounds and reports it, and Arrange
 * draws the fill and the handle from Fraction.
 */
using System;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>A number chosen by dragging a handle from left to right.</summary>
public sealed class Slider : Selectable, IDragHandler, IArranger
{
    float value;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            // NaN, as from 0 / 0 on a track without width, becomes Min. Set the range before the
            // value: under the default 0 to 1, a 20 is kept as 1.
            var allowed = Math.Max(Min, Math.Min(float.IsNaN(value) ? Min : value, Max));
            allowed = WholeNumbers ? MathF.Round(allowed) : allowed;
            if (this.value == allowed)
                return;
            this.value = allowed;
            Changed.Invoke(allowed);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction => Max > Min ? (value - Min) / (Max - Min) : 0;

    public Signal<float> Changed { get; set; } = new();

    /// <summary>Filled as far as the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Travels the width of its parent.</summary>
    public RectFrame? Handle { get; set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !IsInteractable)
            return;
        var track = Handle?.Node.Parent ?? Node;
        var rect = track.Frame.Rect;
        // The pointer may be past the ends: at 120 on a track of 100, a range of 0 to 10 gives 12,
        // which the setter cuts to 10.
        Value = float.Lerp(Min, Max, (pointer.PositionIn(track).X - rect.Min.X) / rect.Width);
    }

    public void Arrange()
    {
        Fill?.FillAmount = Fraction;
        // Both anchors get the same point, so the handle travels without stretching.
        Handle?.AnchorMin = Handle.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }
}
