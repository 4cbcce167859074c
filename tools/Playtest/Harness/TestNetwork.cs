using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

/// <summary>
/// Lies between the game and its backend, where it can make calls fail, stall or answer something else. A call is
/// named by its operation ("Login", "PurchaseItem") or its server function ("SendLevelClearInfo").
/// </summary>
public sealed class TestNetwork : ITransport
{
    /// <summary>A little longer than the game waits for an answer.</summary>
    public const int PastTheTimeout = 200;

    const int CallsKept = 500;

    readonly Queue<(string Name, string Body)> calls = new();
    readonly List<Mishap> mishaps = [];
    readonly List<(int Frame, Action Release)> held = [];
    Down down;

    internal ITransport Backend { get; private set; } = null!;

    /// <summary>The latest calls, oldest first, each with the JSON of its request.</summary>
    public IReadOnlyCollection<(string Name, string Body)> Calls => calls;

    public int Count(string name) => calls.Count(call => call.Name == name);

    /// <summary>The next calls of this name, or of any, are refused without reaching the backend.</summary>
    public void Fail(string? name = null, BackendErrorCode code = BackendErrorCode.ServiceUnavailable, int times = 1) =>
        mishaps.Add(new Mishap(name, Reply.Failure(code, "The test network refused."), 0) { Times = times });

    /// <summary>The next call reaches the backend, but its answer, and so every later one, is held back.</summary>
    public void Stall(string? name = null, int frames = PastTheTimeout) => mishaps.Add(new Mishap(name, null, frames));

    /// <summary>The next call does its work in the backend, but the line breaks before the answer.</summary>
    public void LoseAnswer(string? name = null) =>
        mishaps.Add(
            new Mishap(name, Reply.Failure(BackendErrorCode.ServiceUnavailable, "The line broke."), 0)
            {
                IsCarriedOut = true,
            }
        );

    /// <summary>The next call of this name gets this result without reaching the backend.</summary>
    public void Answer(string name, BackendResult result) => mishaps.Add(new Mishap(name, Reply.Of(result), 0));

    /// <summary>From now on no call reaches the backend, and nothing mends that.</summary>
    /// <param name="silently">Calls get no answer at all, as when the line is cut; else they are refused at once, as by
    /// a machine whose server has stopped.</param>
    public void GoDown(bool silently) => down = silently ? Down.Silent : Down.Refusing;

    public bool IsDown => down != Down.No;

    /// <summary>Forgets the mishaps that have not happened yet. A network that is down stays down.</summary>
    public void Mend() => mishaps.Clear();

    public ITransport Around(ITransport transport)
    {
        Backend = transport;
        held.Clear();
        World.Current.On(FramePhase.Input, ReleaseHeldAnswers);
        return this;
    }

    Task<Reply> ITransport.SendAsync(Letter letter)
    {
        var name = Note(letter);
        if (down == Down.Silent)
            return new TaskCompletionSource<Reply>().Task;
        if (down == Down.Refusing)
            return Task.FromResult(Reply.Failure(BackendErrorCode.ServiceUnavailable, "Nothing answers."));
        var mishap = TakeMishap(name);

        // Waits even for a real server, since simulated frames would run out before any answer came.
        var reply = mishap?.Reply ?? Backend.SendAsync(letter).Result;
        if (mishap is { IsCarriedOut: true })
            Backend.SendAsync(letter).Wait();
        if (mishap is not { Frames: > 0 })
            return Task.FromResult(reply);
        var late = new TaskCompletionSource<Reply>();
        held.Add((Clock.Frame + mishap.Frames, () => late.TrySetResult(reply)));
        return late.Task;
    }

    void IDisposable.Dispose() => Backend.Dispose();

    string Note(Letter letter)
    {
        bool isFunction = letter.Operation == Wire.OperationOf(typeof(RunFunctionRequest));
        string name = isFunction ? Wire.Read<RunFunctionRequest>(letter.Body).Name : letter.Operation;
        if (calls.Count == CallsKept)
            calls.Dequeue();
        calls.Enqueue((name, letter.Body));
        return name;
    }

    Mishap? TakeMishap(string name)
    {
        var mishap = mishaps.Find(planned => planned.Name is null || planned.Name == name);
        if (mishap is not null && --mishap.Times == 0)
            mishaps.Remove(mishap);
        return mishap;
    }

    void ReleaseHeldAnswers()
    {
        foreach (var (frame, release) in held)
            if (frame <= Clock.Frame)
                release();
        held.RemoveAll(static answer => answer.Frame <= Clock.Frame);
    }

    enum Down
    {
        No,
        Refusing,
        Silent,
    }

    sealed record Mishap(string? Name, Reply? Reply, int Frames)
    {
        public int Times { get; set; } = 1;

        /// <summary>The backend gets the call although the game gets <see cref="Reply"/>.</summary>
        public bool IsCarriedOut { get; init; }
    }
}
