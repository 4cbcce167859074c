/*
 * Keeps each started routine with its owner's epoch from that moment; a later step advances it
 * while the epochs match, stops it otherwise, and then drops finished ones.
 */
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>Steps the routines that components have started, oldest first.</summary>
sealed class RoutineRunner
{
    readonly List<(Component Owner, int Epoch, Routine Routine)> running = [];

    public void Start(Component owner, Routine routine)
    {
        running.Add((owner, owner.RoutineEpoch, routine));
        routine.Step();
    }

    public void Step()
    {
        // Indexed, since a routine may start others mid-pass: they join the end and are reached in
        // this same pass.
        for (var i = 0; i < running.Count; i++)
        {
            var (owner, epoch, routine) = running[i];
            if (owner.RoutineEpoch == epoch)
                routine.Step();
            else
                routine.Stop();
        }
        running.RemoveAll(static entry => entry.Routine.IsDone);
    }
}
