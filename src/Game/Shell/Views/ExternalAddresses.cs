namespace Hexfable.Shell;

/// <summary>The settings of a run that say where its links lead. An empty address means that there is no such page.</summary>
public sealed class ExternalAddresses
{
    public string Store { get; set; } = "";
}
