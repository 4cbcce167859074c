using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>The pieces that screens are built from. A template imports it statically and reads as what it shows.</summary>
public static partial class Kit
{
    /// <summary>A canvas that fills the view and follows the screen's shape.</summary>
    public static Node ScreenCanvas(Layer layer, params ReadOnlySpan<Node> children)
    {
        var node = new Node("Canvas") { Tag = AspectManager.CanvasTag };
        node.Add(new Canvas { OverrideSorting = true });
        var scaler = node.Add<CanvasScaler>();
        if (AspectManager.Instance is { IsClassified: true } manager)
            manager.UpdateCanvasScaler(scaler, manager.GetAspectInfo());
        return node.Having(new AspectLayouter()).Having(new LayoutAuthor()).OnLayer(layer).Loose().With(children);
    }

    /// <summary>An upright column of the page's width and at least its height, scaled down to fit a sideways screen.</summary>
    public static Node Page(params ReadOnlySpan<Node> children) => Box(children).Named("Page").Having(new PageFit());

    /// <summary>A frame at the scale of a page, but as wide as the screen.</summary>
    public static Node Panorama(params ReadOnlySpan<Node> children) =>
        Box(children).Named("Panorama").Having(new PageFit { FillsWidth = true });

    /// <summary>A bare frame whose children place themselves.</summary>
    public static Node Box(params ReadOnlySpan<Node> children) => new Node("Box").Size(100).With(children);

    /// <summary>Children side by side. It is as large as they are until it is given a size.</summary>
    public static Node Row(params ReadOnlySpan<Node> children) => Group("Row", new LineLayout(), children);

    public static Node Column(params ReadOnlySpan<Node> children) =>
        Group("Column", new LineLayout { IsVertical = true }, children);

    /// <summary>A row that a layout set can turn into a column.</summary>
    public static Node Flow(params ReadOnlySpan<Node> children)
    {
        // The group stands its children in the order of their names.
        for (var i = 0; i < children.Length; i++)
            children[i].Name = $"{i:00} {children[i].Name}";
        return Group("Flow", new HVLayoutGroup { isIgnoresFront = true }, children);
    }

    /// <summary>Cells of one size; with 0 columns, as many as its width holds.</summary>
    public static Node Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> cells) =>
        Group("Grid", new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight) }, cells);

    /// <summary>Empty room in a row or column.</summary>
    public static Node Space(float length) => Box().Named("Space").Size(length);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static Node Spring() => Space(0).Wide().Tall();

    /// <summary>A picture at its natural size. One with a border keeps its corners when it is resized.</summary>
    public static Node Art(string picture)
    {
        var node = new Node(picture).Backed(picture);
        node.Require<Image>().SetNativeSize();
        return node;
    }

    /// <summary>A picture fitted into a square.</summary>
    public static Node Icon(string picture, float size = 64) =>
        Art(picture).Size(size).Set<Image>(image => image.PreserveAspect = true);

    /// <summary>An empty square for a picture that code supplies.</summary>
    public static Node Slot<T>(out T image, float size = 100) =>
        new Node("Image")
            .Having(new Image { Picture = null, PreserveAspect = true })
            .Having(new ImageDependencies())
            .Size(size)
            .Ref(out image);

    /// <summary>A flat colour over the whole parent.</summary>
    public static Node Wash(Color color) => new Node("Wash").Having(new Image { Color = color }).Stretch();

    /// <summary>Dims what is behind it and keeps the pointer from it.</summary>
    public static Node Backdrop() => Wash(Theme.Dim).Named("Backdrop").Blocking();

    /// <summary>A picture that covers the whole parent, cropped rather than distorted.</summary>
    public static Node Scenery(string picture) => Art(picture).Loose().Having(new CoverFit());

    /// <summary>A column on cream paper in a gold rim.</summary>
    public static Node Panel(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Panel").Backed("panel").Padded(28, 24, 28, 32).Blocking();

    /// <summary>A column in a sunken part of a panel.</summary>
    public static Node Inset(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Inset").Backed("panel_inset").Padded(20);

    /// <summary>A row on a white card: one entry of a list.</summary>
    public static Node Card(params ReadOnlySpan<Node> children) =>
        Row(children).Named("Card").Backed("panel_card").Padded(20, 12, 20, 18);

    /// <summary>A thin line across a column.</summary>
    public static Node Rule() => Art("pill").Named("Rule").Tinted(Theme.Rim.WithAlpha(0.45f)).Height(4).Wide();

    /// <summary>A heading on a ribbon. Without an id, code supplies the text.</summary>
    public static Node Ribbon(string textId = "", Hue hue = Hue.Red) =>
        Row(Label(textId, Theme.HeadingText).Light().Height(68))
            .Named("Ribbon")
            .Backed(hue.Of("ribbon"))
            .Padded(76, 2, 76, 24)
            .Height(96)
            .Set<SizeFitter>(fitter => (fitter.MinSize, fitter.MaxSize) = (new Vector2(400, 0), new Vector2(680)));

    public const string RadiancePicture = "rays";

    /// <summary>Slowly turning rays, to lie behind a prize.</summary>
    public static Node Radiance(float size = 400) =>
        Art(RadiancePicture).Size(size).Tinted(Theme.Gold.WithAlpha(0.8f)).Loose().Spinning();

    static Node Group(string name, LayoutGroup layout, ReadOnlySpan<Node> children)
    {
        layout.Spacing = Theme.Gap;
        return new Node(name).Having(layout).Having(new SizeFitter()).With(children);
    }
}
