/*
 * Builds the scene camera and a strip at the bottom of the screen that scrolls a row of picture
 * buttons. Each template pairs a name with a function that assembles the node tree when an
 * instance is made. The strip's component carries the button template along with references to its
 * own parts.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The camera of a scene, and the pop-up strip of pictures.</summary>
public static class WidgetTemplates
{
    public static readonly Template<AspectManager> Camera = new(
        AspectManager.NodeName,
        () =>
            new Node { Depth = -10 }
                .Having(new Camera { BackgroundColor = Theme.Night })
                .Having(new AspectCamera { frustumHeight = 12.8f, backgroundColor = Theme.Night })
                .Having(new AspectManager())
    );

    public static readonly Template<ItemButton> ItemButton = new(
        "ItemButton",
        () =>
            Slot(out Image _)
                .Having(new ItemButton())
                .With(Art("rounded_frame").Named("select").Tinted(Theme.Rim).Stretch(-6))
    );

    public static readonly Template<ItemList> ItemList = new("ItemList", BuildItemList);

    static Node BuildItemList()
    {
        // The component is made before the nodes because the calls below write its Content,
        // ScrollView and CancelButton through out arguments. It joins the canvas node last.
        var list = new ItemList { ItemButtonTemplate = ItemButton };
        var strip = Art("panel").Height(170).Across(Anchor.Bottom, 16, 16).Blocking();
        strip.With(
            ScrollRow(out list.Content).Stretch(16, 12, 16, 18).Ref(out list.ScrollView),
            Buttons.Close().Pinned(Anchor.TopRight, -30, 10).OnEscape().Ref(out list.CancelButton)
        );
        return ScreenCanvas(Layer.Debug, strip).OnLayer(Layer.Debug, above: 50).Having(list);
    }
}
