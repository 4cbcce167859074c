using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;

namespace Hexfable.Server;

/// <summary>
/// A few places for one kind of work, given in turn to the senders that wait: many requests of one sender wait behind
/// each other, and not ahead of everybody else. However many senders there are, only so many requests wait in all;
/// when that many do, the sender with the most waiting gives up its latest one.
/// </summary>
sealed class FairLane(int places, int mostWaiting)
{
    readonly Lock gate = new();
    readonly Dictionary<string, LinkedList<TaskCompletionSource<bool>>> waiting = [];

    /// <summary>The senders that wait, each once, in the order of their next turns.</summary>
    readonly Queue<string> turns = [];

    int free = places;
    int waitingInAll;

    /// <returns>True with a place, which <see cref="Leave"/> gives back; false when the sender is refused.</returns>
    /// <exception cref="System.OperationCanceledException">The sender went away before its turn.</exception>
    public async ValueTask<bool> EnterAsync(string sender, CancellationToken token)
    {
        LinkedListNode<TaskCompletionSource<bool>> entry;
        lock (gate)
        {
            if (free > 0)
            {
                free--;
                return true;
            }
            if (waitingInAll >= mostWaiting && !MakeRoomFor(sender))
                return false;
            // A sender has a line exactly while it has a place among the turns.
            if (!waiting.TryGetValue(sender, out var line))
            {
                waiting[sender] = line = new();
                turns.Enqueue(sender);
            }
            entry = line.AddLast(new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously));
            waitingInAll++;
        }
        await using (token.Register(() => End(entry, give: null)))
            return await entry.Value.Task.ConfigureAwait(false);
    }

    /// <summary>Gives the place to the next sender in turn, or frees it.</summary>
    public void Leave()
    {
        lock (gate)
        {
            while (turns.TryDequeue(out var sender))
            {
                var line = waiting[sender];
                if (line.First is { } next)
                {
                    End(next, give: true);
                    if (line.Count > 0)
                        turns.Enqueue(sender);
                    else
                        waiting.Remove(sender);
                    return;
                }
                waiting.Remove(sender);
            }
            free++;
        }
    }

    /// <summary>Refuses the latest request of the sender with the longest line, if that line is longer than this one's.</summary>
    bool MakeRoomFor(string sender)
    {
        int own = waiting.TryGetValue(sender, out var ownLine) ? ownLine.Count : 0;
        var longest = waiting.Values.MaxBy(line => line.Count);
        if (longest?.Last is not { } latest || longest.Count <= own + 1)
            return false;
        End(latest, give: false);
        return true;
    }

    /// <summary>Takes a waiting request out of its line: with a place, refused, or (null) given up by its sender.</summary>
    void End(LinkedListNode<TaskCompletionSource<bool>> entry, bool? give)
    {
        lock (gate)
        {
            if (entry.List is null)
                return;
            entry.List.Remove(entry);
            waitingInAll--;
            if (give is { } given)
                entry.Value.SetResult(given);
            else
                entry.Value.SetCanceled();
        }
    }
}
