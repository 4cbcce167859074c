namespace Hexfable.Playtest;

/// <summary>Someone who plays a board.</summary>
public interface IPlayer
{
    /// <summary>Makes one gesture on a board that is at rest: a move, a skill or an item.</summary>
    void Act(BoardFixture board);
}
