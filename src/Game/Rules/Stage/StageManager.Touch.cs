/*
 * Records the touch of each frame and turns a newly chosen gesture into a phase. TransitSameTouch
 * refreshes touchStatus and dInfo, keeps snapshots in eInfo and sInfo, and then logs; NotTouch
 * takes its place in a frame without a finger. The trace code reads dInfo and the edge and free
 * flags, so these must be set before its phase runs.
 */
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Play;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>The latest touch samples, for the debug overlay.</summary>
    readonly string[] touchLog = new string[20];
    /// <summary>
    /// The slot to be written next. After slot 19 it wraps to 0, so the overlay shows samples in
    /// slot order, not by age.
    /// </summary>
    int touchLogIndex;
    /// <summary>
    /// This flag and the three below hold what the last frame's touch had, so that LogTouch reports
    /// changes only.
    /// </summary>
    bool preBlock;
    bool preUnit;
    bool preEdge;
    bool preFree;

    /// <summary>The touch when the finger went down.</summary>
    public Game.TouchInfo? eInfo { get; private set; }

    /// <summary>The touch now.</summary>
    public Game.TouchInfo? dInfo { get; private set; }

    /// <summary>The touch when the current gesture was chosen.</summary>
    public Game.TouchInfo? sInfo { get; private set; }

    public Game.TouchStatus touchStatus { get; } = new();

    /// <summary>Takes this frame's touch, and starts the gesture's phase in the frame that chose it.</summary>
    public void TransitSameTouch(
        BlockCtrl? block,
        UnitCtrl? unit,
        Block.IVector2 mapPos,
        bool isTouchEdge,
        bool isTouchFree,
        bool isStateEdge,
        PuzzleMain.GameMoveState gameMoveState
    )
    {
        // An idle state leaves the flags, the touches and the phase untouched.
        if (gameMoveState == PuzzleMain.GameMoveState.Idle)
            return;

        SetTouchStatus(isTouchEdge, isTouchFree, isStateEdge);
        // One object is overwritten in each frame, which is why eInfo and sInfo get objects of
        // their own.
        dInfo ??= new();
        (dInfo.mPos, dInfo.block, dInfo.unit) = (mapPos, block, unit);
        if (isTouchEdge)
            eInfo = new(dInfo);
        if (isStateEdge)
        {
            sInfo = new(dInfo);
            // Set only in the frame that chose the gesture, so later frames do not undo a phase
            // that has moved on. Other states fall to BlockTouch.
            phase = gameMoveState switch
            {
                PuzzleMain.GameMoveState.UnitTouch => Phase.UnitTouchInit,
                PuzzleMain.GameMoveState.HUDItemTouch => Phase.HUDItemTouchInit,
                PuzzleMain.GameMoveState.UnitSkillSelect => Phase.UnitSkillSelect,
                _ => Phase.BlockTouch,
            };
        }
        LogTouch(dInfo);
    }

    /// <summary>No finger is down in this frame.</summary>
    public void NotTouch()
    {
        SetTouchStatus(false, false, false);
        // With the marks cleared, the next touch is logged as a change again. The three touches
        // keep their last values.
        preBlock = preUnit = preEdge = preFree = false;
    }

    void SetTouchStatus(bool isEdge, bool isFree, bool isStateEdge)
    {
        touchStatus.isEdge = isEdge;
        touchStatus.isFree = isFree;
        touchStatus.isStateEdge = isStateEdge;
        touchStatus.frameCount = Clock.Frame;
    }

    /// <summary>The debug overlay while it is shown, so that hidden lines are never formatted.</summary>
    Tamber.Debug? Overlay => dbg is { isDebugPrint: true } ? dbg : null;

    void LogTouch(Game.TouchInfo touch)
    {
        var (edge, free) = (touchStatus.isEdge, touchStatus.isFree);
        if (Overlay is { } overlay)
        {
            overlay.Dputs(
                $"TransitSameTouch:block={touch.block}, unit={touch.unit}, pos={touch.mPos}, edge={edge}, free={free}"
            );
            touchLog[touchLogIndex] = $"{Clock.Frame}:<{touch.block}>{(edge ? "E" : "-")}{(free ? "F" : "-")},";
            touchLogIndex = (touchLogIndex + 1) % touchLog.Length;
            overlay.Dputs(string.Concat(touchLog));
        }

        // Compares presence, not identity: sliding from one block to another logs nothing, while
        // leaving the blocks does. These lines are logged even when the overlay is hidden.
        if (Changed(ref preBlock, touch.block is not null))
            Log.Info($"block={touch.block}");
        if (Changed(ref preUnit, touch.unit is not null))
            Log.Info($"unit={touch.unit}");
        if (Changed(ref preEdge, edge))
            Log.Info($"edge={edge}");
        if (Changed(ref preFree, free))
            Log.Info($"free={free}");

        static bool Changed(ref bool before, bool now)
        {
            var changed = before != now;
            before = now;
            return changed;
        }
    }
}
