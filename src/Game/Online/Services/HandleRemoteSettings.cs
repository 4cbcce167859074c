using Tamber;

namespace Hexfable.Online;

/// <summary>Holds the settings and texts that the remote-settings service delivers.</summary>
public sealed partial class HandleRemoteSettings : SingletonComponent<HandleRemoteSettings>
{
    // TODO: reading the remote settings, and their other values and texts.
    public string news_update_date = "";

    public bool hasNewsUpdateDate => !string.IsNullOrEmpty(news_update_date);
}
