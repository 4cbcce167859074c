using System;
using System.Diagnostics.CodeAnalysis;

namespace Tamber;

/// <summary>A shown count whose decrease is announced first and applied bit by bit, never past the announced end.</summary>
public sealed class DelayedSubInt
{
    int presetValue;

    public int Value { get; set; }

    public void SetValue(int v) => Value = v;

    /// <summary>Announces a decrease of <paramref name="sub"/> that will end at <paramref name="value"/>.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "The decrease itself comes with ReflectValue; announcing it needs only where it ends."
    )]
    public void PresetValue(int value, int sub) => presetValue = value;

    public void ReflectValue(int sub) => Value = Math.Max(Value - sub, presetValue);
}
