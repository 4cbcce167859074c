using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Online;

/// <summary>The product's identifiers and the addresses of the stores' services. An empty address switches its service off.</summary>
public sealed class ServiceSettings
{
    /// <summary>Names the game to its backend.</summary>
    public string titleId = "";

    // The game's identifiers in the two stores.
    public string androidID = "";
    public int iosID;

    // In each of these, {0} stands for the game's identifier.
    public string storeLookupAddress = "";
    public string reviewPageAddress = "";

    public static ServiceSettings Current =>
        World.Shared(static () => ContentJson.ReadShipped<ServiceSettings>("online", "services.json"));

    public static string Address(string form, object id) => form.Replace("{0}", Uri.EscapeDataString($"{id}"));
}
