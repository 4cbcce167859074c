using System;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Names a template's nodes, hands out references to them and binds their events, without breaking the chain.</summary>
public static class Wiring
{
    /// <summary>Hands out the node itself, or the first component of the field's type on it or below.</summary>
    public static Node Ref<T>(this Node node, out T field)
    {
        field = node.Part<T>();
        return node;
    }

    /// <summary>Adjusts the first <typeparamref name="T"/> on the node or below.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust) => node.Also(it => adjust(it.Part<T>()));

    public static Node Also(this Node node, Action<Node> adjust)
    {
        adjust(node);
        return node;
    }

    /// <summary>Adds a component and gives the node back.</summary>
    public static Node Having(this Node node, Component component) => node.Also(it => it.Add(component));

    public static Node Named(this Node node, string name) => node.Also(it => it.Name = name);

    public static Node Hidden(this Node node) => node.Also(it => it.SetActive(false));

    public static Node Faded(this Node node, float opacity) => node.Also(it => it.Opacity = opacity);

    /// <summary>Colours a picture, a label or a number.</summary>
    public static Node Tinted(this Node node, Color color)
    {
        if (node.Get<DigitBox>()?.Digits is not { } number)
            return node.Set<Renderer>(renderer => renderer.Color = color);
        number.color = color;
        number.AdaptOptionValues();
        return node;
    }

    /// <summary>Draws a picture behind the node's children, stretched over its frame.</summary>
    public static Node Backed(this Node node, string picture) =>
        node.Also(it => it.GetOrAdd<Image>().Picture = Pictures.Get(picture));

    /// <summary>Keeps the pointer from whatever is behind the node.</summary>
    public static Node Blocking(this Node node) => node.Also(it => it.GetOrAdd<HitArea>());

    public static Node Clipped(this Node node) => node.Having(new FrameClip());

    /// <summary>Binds an action to a button for good: code that replaces the button's listeners leaves it.</summary>
    public static Node OnClick(this Node node, Action action) =>
        node.Set<Button>(button => button.Clicked.Bind(action));

    /// <summary>Runs an action late in every frame in which the node is active.</summary>
    public static Node EveryFrame(this Node node, Action action) => node.Having(new FrameAction(action));

    /// <summary>Moves a screen or window to another layer.</summary>
    public static Node OnLayer(this Node node, Layer layer, int above = 0) =>
        node.Set<Canvas>(canvas =>
        {
            canvas.SortingLayer = layer == Layer.Background ? SortingLayers.Background : SortingLayers.UI;
            canvas.SortingOrder = (int)layer + above;
        });

    static T Part<T>(this Node node)
    {
        if (node is T itself)
            return itself;
        foreach (var part in node.Tree(includeInactive: true).SelectMany(it => it.Components).OfType<T>())
            return part;
        throw new InvalidOperationException($"There is no {typeof(T).Name} on or below '{node}'.");
    }

    sealed class FrameAction(Action action) : Component
    {
        protected override void OnLateUpdate() => action();
    }
}
