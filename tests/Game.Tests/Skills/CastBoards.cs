using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Playtest;

namespace Hexfable.Tests.Skills;

/// <summary>Boards on which a character, dealt red, uses its skill.</summary>
static class CastBoards
{
    public static readonly Block.IVector2 Centre = new(4, 4);

    /// <summary>Starts the board with the character on a cell, the centre unless given. New blocks are blue.</summary>
    public static BoardFixture Starring(this BoardSetup setup, string unit, int rank = 1, Block.IVector2? at = null, string size = "R")
    {
        var board = BoardFixture.Start(setup.With(size, at ?? Centre) with { Deck = [unit], Colors = [0, 0, 1, 0, 0, 0] });
        var guid = GameContent.Current.Get<UnitMaster>(unit).guid;
        if (PlayerDataManager.Instance.GetUnitInfo(guid) is { } info)
            info.skillRank = rank;
        return board;
    }
}
