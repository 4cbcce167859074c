/*
 * Builds entries from a template under Content and tracks which one has the focus. The node hides
 * itself on creation, so a caller adds its items and then calls Show. Each entry's click handler
 * carries the index it got in Add, which is compared with the shared focus index. Clear empties
 * the strip for refilling, while Close destroys the node.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>An entry of an <see cref="ItemList"/>.</summary>
public sealed record Item(Picture? Image, Action? PreviewAction, Action? EnterAction);

/// <summary>A pop-up strip of pictures. A first click on one previews it, and a second confirms it.</summary>
public sealed class ItemList : Component
{
    const int NoFocus = -1;

    public ITemplate<ItemButton> ItemButtonTemplate = null!;
    public Node ScrollView = null!;
    public Node Content = null!;
    public Button CancelButton = null!;

    /// <summary>Entries can be moved by holding and dragging them.</summary>
    public bool canSort;

    /// <summary>
    /// Marks in the order of Add. Moving an entry among its siblings does not reorder them, so an
    /// index stays with its entry.
    /// </summary>
    readonly List<Node> selectMarks = [];
    int _focusingIndex = NoFocus;

    public void Add(Item item, bool selected = false)
    {
        var index = selectMarks.Count;
        var entry = ItemButtonTemplate.Create(Content);
        entry.Itemlist = this;
        entry.ScrollRectOfScrollView = ScrollView.Require<ScrollView>();
        entry.Node.Require<Image>().Picture = item.Image;
        selectMarks.Add(
            entry.Node.Find("select") ?? throw new InvalidOperationException("An entry needs a 'select' mark.")
        );
        // The last entry added as selected wins. Its mark appears only at the next
        // ChangeSelectMark.
        if (selected)
            _focusingIndex = index;
        entry.Clicked.Add(() => Choose(index, item));
    }

    public void Show()
    {
        Node.SetActive(true);
        ChangeSelectMark();
    }

    public void ChangeSelectMark()
    {
        for (var i = 0; i < selectMarks.Count; i++)
            selectMarks[i].SetActive(i == _focusingIndex);
    }

    public void Close() => Node.Destroy();

    public void Clear()
    {
        // Loops over a copy, because destroying entries can change Children.
        foreach (var entry in Content.Children.ToList())
            entry.Destroy();
        selectMarks.Clear();
        _focusingIndex = NoFocus;
    }

    /// <summary>Moves the entries to the left.</summary>
    public void Scroll(float value) => Content.LocalPosition -= new Vector2(value, 0);

    protected override void OnCreate() => Node.SetActive(false);

    protected override void OnStart()
    {
        CancelButton.Clicked.Add(Close);
        Node.Get<Canvas>()?.WorldCamera = World.FindNamed(AspectManager.NodeName)?.Get<Camera>();
    }

    /// <summary>
    /// From NoFocus, a click on entry 2 previews it and moves the mark; the next click on it
    /// enters. An entry added as selected enters on its first click.
    /// </summary>
    void Choose(int index, Item item)
    {
        if (index == _focusingIndex)
        {
            item.EnterAction?.Invoke();
            return;
        }
        _focusingIndex = index;
        item.PreviewAction?.Invoke();
        ChangeSelectMark();
    }
}
