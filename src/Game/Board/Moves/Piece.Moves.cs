using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Board;

public abstract partial class Piece
{
    const int dbgFlushDescriptionLen = 10;

    /// <summary>The cell. It changes as soon as a move is queued, long before the piece is seen to arrive.</summary>
    public int mx;
    public int my;

    readonly Queue<Block.ToQ> target = [];

    /// <summary>The cells that the piece passes, from the cell of its last finished move onward.</summary>
    readonly List<Block.IVector2> route = [];
    Block.IVector2? lastQueuedTarget;
    Block.ToQ lastTarget;
    int interval;

    /// <summary>The tweens of the running move: the fade, the position and the two axes of the scale.</summary>
    Tween? moveTwn0,
        moveTwn1,
        moveTwn1X,
        moveTwn1Y;

    string[]? dbgFlushDescription;
    int dbgFlushDescriptionIndex;

    public CommonEffects commonEffects
    {
        get => field ??= stage.commonEffects;
        set;
    }

    /// <summary>The piece is new and has not been flushed yet.</summary>
    public bool firstMove { get; set; }

    public Block.IVector2 addr => new(mx, my);
    public int moveCount => target.Count;

    /// <summary>The number of cells that the queued moves travel.</summary>
    public int moveDist => target.Sum(move => move.mvDist);

    /// <summary>The node that squashes and stretches in a fall, and its scale at rest.</summary>
    protected abstract (Node Node, float Scale) Squashed { get; }

    public Block.IVector2[] CalcMoveRoute() => [.. route];

    public virtual void SetMoveInterval(int interval) => this.interval = interval;

    public virtual void TransitMove(int x, int y, Block.InterType type, bool fake = false)
    {
        // An earlier move ends first: its completion empties the queue, and would take the new move with it.
        ClearTween();
        Enqueue(new(x, y), type, fake);
        UpdateSortingOrder();
        if (type == Block.InterType.Instant)
        {
            TransitMoveFix(fake);
            return;
        }

        StartMove(new(x, y), type, fake);
        if (moveCount > 0 || moveTwn1 is not null)
            SetMoving(true, fake);
    }

    public virtual void TransitMoveFix(bool fake = false, bool ahead = false)
    {
        if (!ahead)
        {
            while (target.TryDequeue(out var move))
                lastTarget = move;
            route.Clear();
            route.Add(lastTarget.m);
            ClearTween();
            Node.LocalPosition = lastTarget.r;
            Node.Name = NameAtRest();
        }
        SetMoving(false, fake);
    }

    public virtual void TransitMoveFlush(int intervalMax)
    {
        if (!target.Any(move => move.type == Block.InterType.Gravity))
            return;

        ClearTween();
        var set = commonEffects.GetGravityAnimationSetFirst(moveDist);
        var rate = commonEffects.GetDurationRate(intervalMax);
        var seconds = rate * commonEffects.gravityDurationFirst * moveDist;
        if (interval > 0)
            moveTwn0 = FadeIn(rate * commonEffects.gravityIntervalDuration * interval);
        moveTwn1 = Eased(Node.MoveLocalAlong(target.Select(move => move.r), seconds), set).OnComplete(OnLanded);
        Squash(set, seconds);
        TweenerPseudoAppend(null, moveTwn0, moveTwn1, moveTwn1X, moveTwn1Y);
        firstMove = false;
    }

    /// <summary>Ends the running tweens at their end values, which also runs their completion actions.</summary>
    public void ClearTween()
    {
        ReadOnlySpan<Tween?> running = [moveTwn0, moveTwn1X, moveTwn1Y, moveTwn1];
        moveTwn0 = moveTwn1 = moveTwn1X = moveTwn1Y = null;
        foreach (var tween in running)
            tween?.Kill(complete: true);
    }

    /// <summary>Holds back <paramref name="afters"/> until <paramref name="before"/>, if there is one, completes.</summary>
    public static void TweenerPseudoAppend(Action? onComplete, Tween? before, params Tween?[] afters)
    {
        if (before is null)
            return;
        Array.ForEach(afters, tween => tween?.Pause());
        before.OnComplete(onComplete).OnComplete(() => Array.ForEach(afters, tween => tween?.Play()));
    }

    /// <summary>Keeps a line in a short ring, to be read in a debugger.</summary>
    public void dbgFlushDescriptionProp(string format, params object?[] args)
    {
        dbgFlushDescription ??= new string[dbgFlushDescriptionLen];
        dbgFlushDescription[dbgFlushDescriptionIndex++ % dbgFlushDescriptionLen] = string.Format(
            CultureInfo.InvariantCulture,
            format,
            args
        );
    }

    /// <summary>Enters or leaves the moving phase.</summary>
    protected abstract void SetMoving(bool moving, bool fake);

    protected abstract void UpdateSortingOrder();

    protected abstract string NameAtRest();

    /// <summary>A fall has reached the end of its path.</summary>
    protected abstract void OnLanded();

    /// <summary>A flight into a unit has ended.</summary>
    protected abstract void OnAbsorbed();

    /// <summary>Whether a move leaves the piece's cell as it is.</summary>
    protected virtual bool KeepsCell(bool fake) => false;

    /// <summary>Starts the tweens of a move that waits for no flush.</summary>
    protected virtual void StartMove(Block.IVector2 cell, Block.InterType type, bool fake)
    {
        if (type == Block.InterType.Achilles)
            Glide(cell, commonEffects.achillesAnimationSet, commonEffects.achillesDuration, OnAbsorbed);
    }

    protected void Glide(Block.IVector2 cell, CommonEffects.AnimationSet set, float seconds, Action onArrival) =>
        moveTwn1 = Eased(Node.MoveLocalTo(Block.m2r(cell), seconds), set).OnComplete(onArrival);

    /// <summary>Multiplies the scale at rest by the set's curves.</summary>
    protected void Squash(CommonEffects.AnimationSet set, float seconds)
    {
        var (node, scale) = Squashed;
        moveTwn1X = node.ShakeLocalScaleX(seconds, scale).Eased(set.scaleX ?? Curve.Linear);
        moveTwn1Y = node.ShakeLocalScaleY(seconds, scale).Eased(set.scaleY ?? Curve.Linear);
    }

    /// <summary>Takes the scale to nothing, paced by the set's curves.</summary>
    protected void Shrink(CommonEffects.AnimationSet set, float seconds)
    {
        var (node, scale) = Squashed;
        moveTwn1X = Tween
            .To(scale, 0, seconds, x => node.LocalScale = node.LocalScale with { X = x })
            .Eased(set.scaleX ?? Curve.Linear);
        moveTwn1Y = Tween
            .To(scale, 0, seconds, y => node.LocalScale = node.LocalScale with { Y = y })
            .Eased(set.scaleY ?? Curve.Linear);
    }

    /// <summary>Takes over the place and the pending moves of the block that carries this piece.</summary>
    protected void TravelWith(Piece block)
    {
        Node.LocalPosition = block.Node.LocalPosition;
        lastTarget = block.lastTarget;
        target.Clear();
        foreach (var move in block.target)
            target.Enqueue(move);
        route.Clear();
        route.AddRange(block.route);
        if (moveCount == 0 && moveTwn1 is null)
            TransitMoveFix(ahead: true);
    }

    void Enqueue(Block.IVector2 cell, Block.InterType type, bool fake)
    {
        var from = addr;
        if (!KeepsCell(fake))
            (mx, my) = cell;
        if (lastQueuedTarget == cell)
        {
            Log.Warn($"TransitMove: dup target :{Node.Name}:({cell.x},{cell.y},{type},{fake})");
            return;
        }

        var falls = type == Block.InterType.Gravity && !KeepsCell(fake);
        target.Enqueue(new(cell, type, falls ? Block.GetDist(from, cell) : 1, fake));
        route.AddRange(falls ? Block.CalcRoute(from, cell) : [cell]);
        lastQueuedTarget = cell;
    }

    /// <summary>New pieces wait on one spot, so each shows itself only just before its turn.</summary>
    Tween FadeIn(float seconds)
    {
        Node.Opacity = 0;
        return Node.FadeTo(1, seconds).Eased(Ease.InCubic);
    }

    static Tween Eased(Tween tween, CommonEffects.AnimationSet set) =>
        set.moveEase == Ease.None ? tween.Eased(set.move ?? Curve.Linear) : tween.Eased(set.moveEase);
}
