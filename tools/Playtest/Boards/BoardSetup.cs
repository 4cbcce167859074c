using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>A board to try something on.</summary>
/// <param name="Map">
/// Nine lines in the level format, top row first. Blanks are ignored, and a dot is a yellow, purple or orange block
/// that matches none of its dotted neighbours.
/// </param>
public sealed record BoardSetup(string Map)
{
    /// <summary>Nothing but dots: no cluster anywhere.</summary>
    public static BoardSetup Quiet { get; } = Filled('.');

    /// <summary>Nothing but random blocks.</summary>
    public static BoardSetup Random { get; } = Filled('_');

    /// <summary>The file names of the characters for red, green, blue and so on; others take the remaining colours.</summary>
    public string[] Deck { get; init; } = [];

    /// <summary>The weights of the six colours for random and new blocks.</summary>
    public int[] Colors { get; init; } = [1, 1, 1, 1, 1, 0];
    public (NormaTarget Target, int Num)[] Goals { get; init; } = [];

    /// <summary>0 for no limit.</summary>
    public int Moves { get; init; } = 30;
    public bool TraceRule { get; init; }
    public Level.Prohibits Prohibit { get; init; }

    /// <summary>Changes the rule switches before the field is built.</summary>
    public Action<GameEnv>? Rules { get; init; }

    /// <summary>Any other change to the level's record.</summary>
    public Action<LevelMaster>? Change { get; init; }

    /// <summary>The seed, and the player's record for skill ranks and levels.</summary>
    public HarnessOptions Options { get; init; } = new();
    public int FrameRate { get; init; } = 60;

    (string What, Block.IVector2 Cell)[] Additions { get; init; } = [];

    /// <summary>Lays a map letter, or an obstacle by its type, on its own layer of some cells.</summary>
    public BoardSetup With(string letterOrMechType, params Block.IVector2[] cells) =>
        this with
        {
            Additions = [.. Additions, .. cells.Select(cell => (letterOrMechType, cell))],
        };

    public BoardSetup Seeded(int seed) => this with { Options = Options with { Seed = seed } };

    /// <summary>Adds this board to the level database.</summary>
    internal int CreateLevel()
    {
        var levels = LevelDesignManager.Instance;
        var level = new LevelData(new LevelMaster { levelId = levels.SearchNewLevelId() });
        WriteInto(level);
        levels.Add(level);
        return level.levelId;
    }

    /// <summary>Puts this board in the place of a level whose map has not been read yet.</summary>
    public void WriteInto(LevelData level)
    {
        var record = level.master;
        (record.ColorWeights, record.prohibit, record.tutorialEvents) = (Colors, Prohibit, []);
        record.map = new() { typeStr = nameof(LevelMapTemplate.Type.Full), mapLines = MapLines() };
        record.norma = new() { steps = Moves };
        foreach (var (slot, (target, num)) in Goals.Index())
            record.norma.vanishs[slot] = new(target) { num = num };
        Change?.Invoke(record);
        level.InitColorRate();
    }

    public void SetRules()
    {
        GameEnv.Instance.isTapBlock = !TraceRule;
        Rules?.Invoke(GameEnv.Instance);
    }

    /// <summary>Gives all six colours a character, and has the board check the goals.</summary>
    public void Deal(int levelId)
    {
        var content = GameContent.Current;
        var others = Enumerable.Repeat(content.Loader.unitMasters, Block.colorNum).SelectMany(all => all);
        UnitMaster[] cast = [.. Deck.Select(content.Get<UnitMaster>).Concat(others).Take(Block.colorNum)];
        DeckManager.Instance!.InitDeck([.. cast.Select(_ => 1)], levelId, cast);

        var stage = StageManager.Instance!;
        stage.SetLevelId(levelId);
        stage.SubmitNorma(LevelDesignManager.Instance.GetLevelNorma(levelId)!, levelId);
        stage.TransitPrepareField();
    }

    public static BoardSetup Filled(char letter) =>
        new(string.Join('\n', Enumerable.Repeat(new string(letter, Block.fieldW), Block.fieldH)));

    static LevelMapObject Lookup(string letterOrMechType) =>
        MasterManager.Instance.mechDb.GetMechDataFromType(new(letterOrMechType))?.letter ?? letterOrMechType;

    /// <summary>Neighbours lie one or two half cells apart in height, so the height modulo three tells them apart.</summary>
    static char Filler(int x, int y) => "ypo"[(2 * y + (x & 1)) % 3];

    string[] MapLines()
    {
        var lines = Map.Replace(" ", "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length != Block.fieldH)
            throw new ArgumentException($"A map has {Block.fieldH} lines, not {lines.Length}.");
        return [.. lines.Select((line, k) => Row(line, y: Block.fieldH - 1 - k))];
    }

    string Row(string line, int y)
    {
        var piles = new MapPile[Block.fieldW];
        for (int x = 0, index = 0; x < piles.Length; x++)
        {
            piles[x] = MapPile.FromString(line.Replace('.', Filler(x, y)), ref index);
            foreach (var (what, _) in Additions.Where(addition => addition.Cell == new Block.IVector2(x, y)))
                piles[x].Set(Lookup(what));
        }
        return string.Concat<MapPile>(piles);
    }
}
