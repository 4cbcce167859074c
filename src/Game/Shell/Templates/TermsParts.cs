using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The terms of play, for every window that shows them.</summary>
public static class TermsParts
{
    public const string TitleId = "terms.Title";

    /// <summary>The text, to scroll through.</summary>
    public static Node Text(out LocaleTextInject terms) => Scroll("terms.Body").Ref(out terms);

    /// <summary>Any long text in the same frame.</summary>
    public static Node Scroll(string textId, Anchor alignment = Anchor.TopLeft) =>
        ScrollList(out var content)
            .Backed("panel_inset")
            .Size(560, 560)
            .Sideways(list => list.Height(400))
            .Also(_ => content.Padded(24, 16).With(Label(textId, 26).Aligned(alignment)));

    /// <summary>A check box to agree with, above a button that works only while it is ticked.</summary>
    public static Node Consent(out Toggle check, out Button accept)
    {
        var node = Column(Check(Label("terms.Agree"), out check), Buttons.Green("terms.Accept", out accept));
        var button = accept;
        button.Interactable = false;
        check.Changed.Bind(agreed => button.Interactable = agreed);
        return node;
    }
}
