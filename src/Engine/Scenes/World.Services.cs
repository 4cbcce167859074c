using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;

namespace Hexfable.Engine.Scenes;

public sealed partial class World
{
    readonly OrderedDictionary<Type, object> services = [];

    /// <summary>
    /// Rises with every service provided or let go and with every change of the current world, so that an answer
    /// kept from an earlier lookup can tell that it may be stale.
    /// </summary>
    static int servicesVersion;

    /// <summary>Let go of the kept answers when the services go, so that none holds a world that has ended.</summary>
    static readonly List<Action> keptAnswers = [];

    /// <summary>Hands the world a service of its host. A disposable one is disposed with the world.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        Interlocked.Increment(ref servicesVersion);
        return service;
    }

    public static T Service<T>()
        where T : class =>
        TryService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <remarks>Many parts ask each frame, so the answer is kept until the services or the world change.</remarks>
    public static T? TryService<T>()
        where T : class
    {
        var version = Volatile.Read(ref servicesVersion);
        if (Kept<T>.Answer is { } kept && kept.Version == version)
            return kept.Service;
        var service = current?.services.GetValueOrDefault(typeof(T)) as T;
        Kept<T>.Answer = new(version, service);
        return service;
    }

    /// <summary>The world's one <typeparamref name="T"/>, made on first use: state that lasts for the whole run.</summary>
    public static T Shared<T>()
        where T : class, new() => TryService<T>() ?? Current.Provide(new T());

    /// <summary>The world's one <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public static T Shared<T>(Func<T> make)
        where T : class => TryService<T>() ?? Current.Provide(make());

    void DisposeServices()
    {
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
            service.Dispose();
        services.Clear();
        ForgetKeptServices();
    }

    static void ForgetKeptServices()
    {
        Interlocked.Increment(ref servicesVersion);
        lock (keptAnswers)
        {
            foreach (var forget in keptAnswers)
                forget();
        }
    }

    /// <summary>The last answer to a lookup of <typeparamref name="T"/>, one object so that it is read whole.</summary>
    sealed record KeptService<T>(int Version, T? Service)
        where T : class;

    static class Kept<T>
        where T : class
    {
        internal static KeptService<T>? Answer;

        static Kept()
        {
            lock (keptAnswers)
                keptAnswers.Add(() => Answer = null);
        }
    }
}
