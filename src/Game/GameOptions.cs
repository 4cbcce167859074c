using System;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Content;
using Hexfable.Data;

namespace Hexfable;

/// <summary>How this run of the game was asked for. The running game reads it with <c>World.Service</c>.</summary>
public sealed record GameOptions
{
    /// <summary>The server that the player shares with others; null for the backend in the data folder.</summary>
    public Uri? Server { get; init; }

    /// <summary>Puts something between the game and its backend, such as a network that fails on purpose.</summary>
    public Func<ITransport, ITransport>? Network { get; init; }

    /// <summary>Switches the developer tools on.</summary>
    public bool Dev { get; init; }

    /// <summary>There is no window and time is simulated, so nothing may run beside the frame loop.</summary>
    public bool Headless { get; init; }

    /// <summary>The masters, levels and texts to play with; null for the shipped ones.</summary>
    public ContentFiles? Content { get; init; }

    /// <summary>Content that the host has already begun to load for this one run, in place of <see cref="Content"/>.</summary>
    public Task<GameContent>? Loading { get; init; }

    /// <summary>The backend's catalog, title data and economy, which the host has already begun to load.</summary>
    public Task<BackendContent>? BackendLoading { get; init; }
}
