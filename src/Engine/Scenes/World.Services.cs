using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Engine.Scenes;

public sealed partial class World
{
    readonly OrderedDictionary<Type, object> services = [];

    /// <summary>Hands the world a service of its host. A disposable one is disposed with the world.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    public static T Service<T>()
        where T : class =>
        TryService<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public static T? TryService<T>()
        where T : class => current?.services.GetValueOrDefault(typeof(T)) as T;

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
    }
}
