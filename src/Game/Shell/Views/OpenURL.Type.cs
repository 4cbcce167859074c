namespace Hexfable.Shell;

/// <summary>The game's links to the outside world.</summary>
public static partial class OpenURL
{
    public static string GetStoreUrl() => ""; // TODO: the store page's address, a setting that is empty by default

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
