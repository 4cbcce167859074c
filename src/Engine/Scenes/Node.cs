using System;
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

/// <summary>
/// A place in the scene tree that carries components. A new node is only a plan: nothing on it runs until it is
/// spawned, or put under a node that is already in the world.
/// </summary>
public sealed partial class Node(string name = "") : IMortal
{
    readonly List<Node> children = [];
    bool activeSelf = true;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;

    /// <summary>The children in order. Index into it on per-frame paths; copy it before reordering them.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The template whose root this node is, if any.</summary>
    public Template? Template { get; internal set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>The node is in the world, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The node, or one of its ancestors, will be destroyed at the end of this frame.</summary>
    public bool IsDoomed => Doomed || Parent is { IsDoomed: true };

    /// <summary>The place among the parent's children; later ones draw on top under a canvas.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NoteMove();
            NoteLayoutChange();
        }
    }

    internal List<Node> ChildList => children;
    internal World? World { get; private set; }
    internal bool Doomed
    {
        get;
        set
        {
            field = value;
            NoteLayoutChange();
        }
    }

    /// <summary>The scene that a root belongs to; null for one that survives loads.</summary>
    internal string? Scene { get; set; }

    List<Node>? Siblings => IsAlive ? Parent?.children ?? World?.RootList : null;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        NoteLayoutChange();
        Settle();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Appends children, and gives this node back for further building.</summary>
    public Node With(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
        return this;
    }

    /// <summary>Appends an empty child and gives that child.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Puts a newly built tree into the world, and runs its create and enable callbacks.</summary>
    public Node Spawn(Node? parent = null)
    {
        if (parent is not null)
        {
            SetParent(parent);
        }
        else if (World is null)
        {
            EnterAsRoot(World.Current, World.Current.Scenes.Active);
            Settle();
        }
        return this;
    }

    /// <summary>Moves the node under another, or to the top of its scene.</summary>
    /// <param name="parent">The new parent. Under a destroyed one the node is destroyed too.</param>
    /// <param name="keepWorldPose">Stay where it is seen, in place of keeping its local values.</param>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (!IsAlive || parent == Parent)
            return;
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");
        if (parent is { IsAlive: false })
        {
            DestroyNow();
            return;
        }

        var pose = keepWorldPose ? WorldPose : default;
        NoteLayoutChange();
        Scene = Root.Scene;
        Siblings?.Remove(this);
        NoteMove();
        Parent?.CountInTree(-ArrangersInTree, -SteppedInTree, -AlwaysArrangedInTree);
        Parent = parent;
        Parent?.CountInTree(ArrangersInTree, SteppedInTree, AlwaysArrangedInTree);
        Enter(parent is null ? World : parent.World);
        Siblings?.Add(this);
        if (keepWorldPose)
            WorldPose = pose;
        NoteLayoutChange();
        Settle();
    }

    public bool IsDescendantOf(Node ancestor) => Parent is { } p && (p == ancestor || p.IsDescendantOf(ancestor));

    /// <summary>Keeps the whole tree that this node is in, with its routines, through scene loads.</summary>
    public void SurviveSceneLoads() => Root.Scene = null;

    /// <summary>Builds this node's template once more.</summary>
    public Node Copy(Node? parent = null) =>
        (Template ?? throw new InvalidOperationException($"'{Name}' was not made from a template.")).CreateNode(parent);

    /// <summary>Destroys the node and all below it at the end of this frame, or of the one in which the delay ends.</summary>
    public void Destroy(float delaySeconds = 0)
    {
        if (World is null)
            DestroyNow();
        else if (IsAlive)
            World.Graveyard.Schedule(this, delaySeconds);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void EnterAsRoot(World world, string? scene)
    {
        Scene = scene;
        Enter(world);
        world.RootList.Add(this);
        NoteLayoutChange();
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;
        activeSelf = false;
        NoteLayoutChange();
        Settle();
        var siblings = Siblings;
        Bury();
        if (siblings?.Remove(this) == true)
            Parent?.CountInTree(-ArrangersInTree, -SteppedInTree, -AlwaysArrangedInTree);
    }

    /// <summary>Brings the tree's activity up to date with its switches, and tells the components.</summary>
    internal void Settle()
    {
        if (IsActive == ShouldBeActive)
            return;
        var changed = new List<Component>();
        CollectActivityChanges(changed);
        Component.Settle(changed);
    }

    internal void CollectActivityChanges(List<Component> changed)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        NoteLayoutChange();
        changed.AddRange(components);
        foreach (var child in children)
            child.CollectActivityChanges(changed);
    }

    bool ShouldBeActive => IsAlive && activeSelf && World is not null && (Parent?.IsActive ?? true);

    /// <summary>
    /// Tells the layout pass that something it reads may have changed; see <see cref="UI.Layout"/>. The pass reads
    /// only nodes with a frame.
    /// </summary>
    internal void NoteLayoutChange()
    {
        if (HasFrame && World is { } world)
            world.LayoutChanges++;
    }

    void NoteMove()
    {
        if (IsActive)
            World!.Stepper.Invalidate();
    }

    void Enter(World? world)
    {
        if (World == world)
            return;
        World = world;
        foreach (var child in children)
            child.Enter(world);
    }

    void Bury()
    {
        if (!IsAlive)
            return;
        foreach (var component in components.ToArray())
            component.Bury();
        foreach (var child in children.ToArray())
            child.Bury();
        IsAlive = false;
    }
}
