namespace Hexfable.Playtest;

/// <summary>Work that needs a game of its own. It and its result travel to and from a worker process as JSON.</summary>
public interface IJob<out TResult>
{
    TResult Run();

    /// <summary>The result of a run that broke off.</summary>
    TResult Faulted(string fault);
}
