using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Shell;

/// <summary>The settings that say which inputs on the title open the hidden menus, by their initials. Empty is off.</summary>
public sealed class TitleSequences
{
    public string devCommand = "";
    public string simpleDevCommand = "";
    public string betaCommand = "";

    public static TitleSequences Current =>
        World.Shared(static () => ContentJson.ReadShipped<TitleSequences>("settings", "title-sequences.json"));
}
