using Hexfable.Engine.Scenes;

namespace Tamber.State;

/// <summary>The rules of waiting and of runaway routines that state components and tasks share.</summary>
static class Waiting
{
    const int MaxJumps = 20;

    /// <summary>Counts one frame off a wait; true when the time has run out.</summary>
    public static bool CountDown(ref float secondsLeft)
    {
        secondsLeft -= Clock.Delta;
        if (secondsLeft > 0)
            return false;
        secondsLeft = 0;
        return true;
    }

    /// <summary>Counts one frame off a conditional wait; true when it is over. The condition wins a tie with the time.</summary>
    public static bool Poll(ref float secondsLeft, WaitFunc condition, ref bool endedByCondition)
    {
        var timedOut = CountDown(ref secondsLeft);
        if (timedOut)
            endedByCondition = false;
        if (!condition())
            return timedOut;
        endedByCondition = true;
        secondsLeft = 0;
        return true;
    }

    /// <summary>Counts a jump to another routine; false, with a log line, when there have been too many.</summary>
    public static bool MayJump(ref int jumps)
    {
        if (jumps++ < MaxJumps)
            return true;
        Log.Info("force loop break");
        return false;
    }
}
