using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The game's links to the outside world.</summary>
public static partial class OpenURL
{
    public static string GetStoreUrl() => World.Shared<ExternalAddresses>().Store;

    public enum Type
    {
        /// <summary>The address that the caller passes.</summary>
        None,
        Store,
        Official,

        /// <summary>The legal notice on commercial transactions.</summary>
        Tokusyou,

        /// <summary>The legal notice on payment services.</summary>
        Shikinkessai,
        Help,
        SupportMail,
        Twitter,
    }
}
