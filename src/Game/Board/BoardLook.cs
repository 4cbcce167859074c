using Hexfable.Engine.Graphics;

namespace Hexfable.Board;

/// <summary>The pictures and tones of each block colour.</summary>
public static class BoardLook
{
    static readonly (string Body, string Plate, Color Light, Color Base)[] Looks =
    [
        Look("red", 0xff8a80, 0xec3b4d),
        Look("green", 0xb5ef7c, 0x55bd4a),
        Look("blue", 0x8fd8ff, 0x3893ee),
        Look("yellow", 0xfff3a0, 0xffcb2e),
        Look("purple", 0xdcaaff, 0xa05ae0),
        Look("orange", 0xffc58a, 0xff8a2b),
        Look("colorless", 0xe6e3ee, 0xa9a4ba),
    ];

    /// <summary>The shape that lies under a block's emblem.</summary>
    public static Picture BodyOf(Block.Color color) => Pictures.Get(Looks[(int)color].Body);

    /// <summary>The plate that a unit stands on.</summary>
    public static Picture PlateOf(Block.Color color) => Pictures.Get(Looks[(int)color].Plate);

    public static Color LightOf(Block.Color color) => Looks[(int)color].Light;

    public static Color ToneOf(Block.Color color) => Looks[(int)color].Base;

    static (string, string, Color, Color) Look(string name, int light, int tone) =>
        ($"block_{name}", $"unit_plate_{name}", Color.Hex(light), Color.Hex(tone));
}

/// <summary>The sorting layers of the board. The tuning of the common effects places obstacles between them.</summary>
public static class BoardLayers
{
    public const int Tiles = -20;
    public const int TraceLine = -2;
    public const int Blocks = SortingLayers.Default;
    public const int BlockOverlays = 1;
    public const int Units = 10;
    public const int Sparks = 30;
}
