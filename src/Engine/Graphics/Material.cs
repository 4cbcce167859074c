using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>
/// How a renderer's colours meet what lies behind them, with named properties that animations can drive. Of those,
/// only <see cref="Tint"/> changes the drawing; the others are only kept.
/// </summary>
public sealed class Material(string name, bool additive = false) : IAsset
{
    /// <summary>The colour property that multiplies everything drawn with the material.</summary>
    public const string Tint = "Tint";

    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, int> integers = [];
    readonly Dictionary<string, Color> colors = [];

    /// <summary>Paints over. Shared by all: make a material of your own to set properties.</summary>
    public static Material Default { get; } = new("Default");

    /// <summary>Adds light. Shared by all: make a material of your own to set properties.</summary>
    public static Material Additive { get; } = new("Additive", additive: true);

    public string Name => name;
    public bool IsAdditive => additive;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public int GetInt(string property) => integers.GetValueOrDefault(property);

    public Color GetColor(string property) => colors.TryGetValue(property, out var color) ? color : Color.White;

    public void SetFloat(string property, float value) => floats[property] = value;

    public void SetInt(string property, int value) => integers[property] = value;

    public void SetColor(string property, Color value) => colors[property] = value;
}
