/*
 * Shows a language's button only if the table M17N.LangPairs holds a pair with that language's
 * tag. The check runs once, in OnStart, and a button that is not set is skipped.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>Offers the languages that the language table knows.</summary>
public sealed class LanguageWindow : Component
{
    public ButtonDependencies? jajp;
    public ButtonDependencies? enus;
    public ButtonDependencies? zhcn;
    public ButtonDependencies? zhtw;

    protected override void OnStart()
    {
        // Japanese has no tag of its own here: it goes by the tag none.
        jajp?.SetActive(IsKnown(FileTagKind.none));
        enus?.SetActive(IsKnown(FileTagKind.enus));
        zhcn?.SetActive(IsKnown(FileTagKind.zhcn));
        zhtw?.SetActive(IsKnown(FileTagKind.zhtw));
    }

    static bool IsKnown(FileTagKind language) => M17N.LangPairs.Any(pair => pair.langTag == language);
}
