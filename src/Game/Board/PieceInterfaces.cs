using System.Collections.Generic;
using System.Numerics;

namespace Hexfable.Board;

/// <summary>A piece that remembers the hits that reached it.</summary>
public interface IMultiDamage
{
    void SetNoPermitMultiDamage(DamageID did);
    void SetNoPermitMultiDamage(IEnumerable<DamageID> dids);
}

/// <summary>A piece that sits on a cell and changes cells by queued moves.</summary>
public interface IBlockAddress
{
    Block.IVector2 addr { get; }

    /// <summary>Queues a move. A fake one is only for show.</summary>
    void TransitMove(int x, int y, Block.InterType type, bool fake = false);

    /// <summary>Finishes all queued moves at once; with <paramref name="ahead"/> only the phase changes.</summary>
    void TransitMoveFix(bool fake = false, bool ahead = false);

    /// <summary>Plays the queued fall as one path, in a wave whose longest delay is the given number of steps.</summary>
    void TransitMoveFlush(int intervalMax);

    /// <summary>Sets by how many steps the next flush is delayed.</summary>
    void SetMoveInterval(int interval);
}

/// <summary>How an obstacle or a unit affects the block it is attached to.</summary>
public interface IAttachmentProperty
{
    /// <summary>No trace may enter the block.</summary>
    bool obstacle { get; }

    /// <summary>Does not fall.</summary>
    bool levitate { get; }

    /// <summary>Is tied to the block: it falls with it or, when it levitates, holds it.</summary>
    bool bind { get; }

    /// <summary>Takes the place of the block, which dies with it.</summary>
    bool unify { get; }

    /// <summary>Takes the splash of hits on neighbouring cells.</summary>
    bool puyo { get; }

    /// <summary>Dies on reaching the bottom of its drop route.</summary>
    bool dieterm { get; }

    /// <summary>New blocks enter the board here.</summary>
    bool emitter { get; }

    /// <summary>A drop route has its bottom here.</summary>
    bool terminator { get; }

    /// <summary>Blocks leave here for the exit of the same number.</summary>
    bool portal { get; }

    /// <summary>Blocks arrive here from the portal of the same number.</summary>
    bool exit { get; }

    /// <summary>Spreads in every move that does not hit its kind.</summary>
    bool increase { get; }

    /// <summary>Nothing spreads onto it.</summary>
    bool antiIncrease { get; }

    /// <summary>Dims the block.</summary>
    bool darken { get; }

    /// <summary>The block can't be tapped.</summary>
    bool cover { get; }

    /// <summary>Falls straight only.</summary>
    bool noSlip { get; }

    /// <summary>Every hit counts for the goals, not only the last.</summary>
    bool countEach { get; }
}

/// <summary>Hears where the touch cursor is, as an offset from the piece.</summary>
public interface ICursorEvent
{
    void OnCursorEdge(Vector2? offset);
    void OnCursorDirect(Vector2? offset);
    void OnCursorFree(Vector2? offset);
}
