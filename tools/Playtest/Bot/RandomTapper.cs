using System;

namespace Hexfable.Playtest;

/// <summary>Taps any block that makes a move, and never uses a skill. Thought has to do better than this.</summary>
public sealed class RandomTapper(int seed = 0) : IPlayer
{
    readonly Random chance = new(seed);

    public void Act(BoardFixture board)
    {
        var taps = board.PlayableBlocks;
        board.Tap(taps[chance.Next(taps.Length)].addr);
    }
}
