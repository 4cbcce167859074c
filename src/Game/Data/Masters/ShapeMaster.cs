using Hexfable.Rules;

namespace Hexfable.Data;

/// <summary>One shape as authored, unturned. The catalogue makes its own copy for each rotation.</summary>
public sealed class ShapeMaster : ShapeData;
