using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Shell;

/// <summary>The settings that say where the game's links lead. An empty address means that there is no such page.</summary>
public sealed class ExternalAddresses
{
    /// <summary>The game's store page, which is also read for a newer version. {0} stands for the game's identifier.</summary>
    public string Store = "";

    /// <summary>The game's page in a second store. No link leads there.</summary>
    public string OtherStore = "";
    public string Official = "";

    /// <summary>The legal notice on commercial transactions.</summary>
    public string Tokusyou = "";

    /// <summary>The legal notice on payment services.</summary>
    public string Shikinkessai = "";
    public string Help = "";
    public string Twitter = "";

    /// <summary>A bare mail address.</summary>
    public string SupportMail = "";

    /// <summary>What the subject of a support mail calls the game.</summary>
    public string Product = "";

    public static ExternalAddresses Current =>
        World.Shared(static () => ContentJson.ReadShipped<ExternalAddresses>("online", "links.json"));
}
