using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Playtest;

namespace Hexfable.Tests.Skills;

/// <summary>Boards on which a character, dealt red, uses its skill.</summary>
static class CastBoards
{
    /// <summary>Starts the board with the character on a cell, the centre unless given. New blocks are blue.</summary>
    /// <param name="letter">The character's letter on the map, which tells its size.</param>
    public static BoardFixture Starring(
        this BoardSetup setup,
        string unit,
        int rank = 1,
        Block.IVector2? at = null,
        string letter = "R"
    )
    {
        UnitMaster Master() => GameContent.Current.Get<UnitMaster>(unit);

        // The record keeps no rank for a unit that is only for testing.
        var options = setup.Options with
        {
            Prepare = setup.Options.Prepare + (_ => Master().forDebug = false),
        };
        var board = BoardFixture.Start(
            setup.With(letter, at ?? Boards.Centre) with
            {
                Deck = [unit],
                Colors = [0, 0, 1, 0, 0, 0],
                Options = options,
            }
        );
        PlayerDataManager.Instance.GetUnitInfo(Master().guid)!.skillRank = rank;
        return board;
    }

    /// <summary>Uses a unit's skill, and stops as it ends: the dead still lie in their cells, and nothing has fallen.</summary>
    public static BoardFixture Fire(this BoardFixture board, int x = 4, int y = 4)
    {
        var skill = board[x, y].attachUnit!.skill!;
        board.UseSkill(x, y).Game.Until(() => !board.Gauge.IsSkillModeOn(), 1, "the gauge to be spent");
        board.Game.Until(() => !skill.isDecided, 10, "the skill to end");
        return board;
    }

    public static bool IsOffered(this BoardFixture board, int x = 4, int y = 4) =>
        board[x, y].attachUnit!.skill!.CheckRequirements();

    /// <summary>Cells as digit pairs, column then row, in order: "35 44".</summary>
    public static string Cells(this BoardFixture board, Func<BlockCtrl, bool> test) =>
        string.Join(' ', board.Stage.BLOCKS.Where(test).Select(block => $"{block.mx}{block.my}").Order());

    public static string Killed(this BoardFixture board) => board.Cells(block => block.IsKilled);

    /// <summary>The red blocks without a unit.</summary>
    public static string Reds(this BoardFixture board) =>
        board.Cells(block => block is { color: Block.Color.Red, IsAttachUnit: false });

    /// <summary>Each unit as its cell, the initial of its colour and its size: "35GM 44RS".</summary>
    public static string Cast(this BoardFixture board) =>
        string.Join(' ', board.Units.Select(unit => $"{unit.mx}{unit.my}{$"{unit.color}"[0]}{unit.sml}").Order());
}
