using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>The other placings that a template gives a node, each for some of the layout sets.</summary>
public sealed class LayoutVariants : Component
{
    public List<(AspectType[] Sets, Action<Node> Place)> Placings { get; } = [];
}

/// <summary>
/// Writes a canvas's layout records when it is created: it tries each node's <see cref="LayoutVariants"/> for each
/// set, saves the outcome, and puts the node back as the template built it.
/// </summary>
public sealed class LayoutAuthor : Component
{
    static readonly AspectType[] Sets = [AspectType.iPhoneXP, AspectType.ATabP, AspectType.iPadL, AspectType.iPhoneL];

    protected override void OnCreate()
    {
        var varying = Node.GetAllInChildren<LayoutVariants>(includeInactive: true)
            .Where(variants => variants.Node.Get<AspectElement>() is null)
            .ToList();
        if (varying.Count == 0)
            return;
        foreach (var variants in varying)
            variants.Node.Add(new AspectElement { guid = World.Shared<Identifiers>().Next() });

        var classes = AspectManager.Instance ?? new AspectManager();
        foreach (var set in Sets)
        {
            var data = new AspectData { Name = $"Layout.{classes.GetImageSuffixByBaseType(set)}" };
            foreach (var variants in varying)
                data.Merge(Try(variants, set));
            Node.Require<AspectLayouter>().AspectDatas.Add(data);
        }
    }

    static AspectData Try(LayoutVariants variants, AspectType set)
    {
        var node = variants.Node;
        var built = Save(node);
        foreach (var (sets, place) in variants.Placings)
        {
            if (sets.Contains(set))
                place(node);
        }
        var placed = Save(node);
        built.RectTransforms[0].Load(node.Frame);
        built.LayoutGroups.FirstOrDefault()?.Load(node.Require<LineLayout>());
        built.UVImages.FirstOrDefault()?.Load(node.Get<UVImage>());
        built.HVAnimeSwitchers.FirstOrDefault()?.Load(node.Get<HVAnimeSwitcher>());
        return placed;
    }

    static AspectData Save(Node node)
    {
        var id = node.Require<AspectElement>().guid;
        return new AspectData
        {
            RectTransforms = [new(id, node.Frame)],
            LayoutGroups = [.. node.GetAll<LineLayout>().Select(group => new SerializedLayoutGroup(id, group))],
            UVImages = [.. node.GetAll<UVImage>().Select(image => new SerializedUVImage(id, image))],
            HVAnimeSwitchers = [.. node.GetAll<HVAnimeSwitcher>().Select(it => new SerializedHVAnimeSwitcher(id, it))],
        };
    }

    /// <summary>Counts rather than draws, so that building a screen leaves the game's chance alone.</summary>
    sealed class Identifiers
    {
        int count;

        public SerializableGuid Next() => new Guid(++count, 0, 0, new byte[8]);
    }
}
