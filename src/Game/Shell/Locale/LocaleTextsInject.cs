using System.Linq;
using Hexfable.Data;

namespace Hexfable.Shell;

/// <summary>Shows one of a list of localised texts, chosen anew each time it is enabled.</summary>
public sealed class LocaleTextsInject : LocaleTextView
{
    public LocaleTextID[]? textIds;
    public int textIndex;

    protected override LocaleTextID? ShownId => textIds?.ElementAtOrDefault(textIndex);

    /// <summary>Stores an id in the list. What shows is still the entry at <see cref="textIndex"/>.</summary>
    public void SetTextId(LocaleTextID tid, int index = 0)
    {
        if (textIds is null || index < 0 || index >= textIds.Length)
            return;
        byProgram = true;
        textIds[index] = tid;
        Resolve();
    }

    public void SetTextId(string rawTextId) => SetTextId(new LocaleTextID(rawTextId));

    protected override void OnEnable() => Restart();
}
