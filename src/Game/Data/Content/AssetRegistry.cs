using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Hexfable.Skills;

namespace Hexfable.Data;

/// <summary>The things of the program that content files may name. Each set is closed: any other name is an error.</summary>
public static class AssetRegistry
{
    static readonly ClassIndex GameClasses = ClassIndex.Of(typeof(AssetRegistry).Assembly);

    /// <summary>Templates by name, since many records name the same few.</summary>
    static readonly ConcurrentDictionary<string, Template?> Templates = new();

    static readonly Lazy<Dictionary<string, AudioClip>> Sounds = new(() =>
        new AudioManager().AllClips().DistinctBy(clip => clip.Name).ToDictionary(clip => clip.Name)
    );

    /// <summary>A picture, sound, font or template.</summary>
    public static IAsset? Find(Type type, string name)
    {
        IAsset? asset =
            type == typeof(Picture) ? Pictures.Find(name)
            : type == typeof(AudioClip) ? FindSound(name)
            : type == typeof(Font) ? Font.All.FirstOrDefault(font => font.Name == name)
            : FindTemplate(name);
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>The class that holds the settings of a skill class: its own, or else the one that it borrows.</summary>
    public static Type? FindSkillDataClass(string skillClass) =>
        GameClasses
            .Named(skillClass + "Data")
            .FirstOrDefault(type => !type.IsAbstract && type.IsAssignableTo(typeof(SkillData)))
        ?? SkillRegistry.FindDataClass(skillClass);

    /// <summary>Collects the clips now, in place of at the first record that names one. Safe on any thread.</summary>
    public static void PrepareSounds() => _ = Sounds.Value;

    /// <summary>A clip of the audio manager.</summary>
    public static AudioClip? FindSound(string name) => Sounds.Value.GetValueOrDefault(name);

    /// <summary>A template, named as in code: <c>BoardTemplates.Block</c>.</summary>
    static Template? FindTemplate(string name) => Templates.GetOrAdd(name, LookUpTemplate);

    static Template? LookUpTemplate(string name) =>
        name.Split('.') is [var owner, var member] && owner.EndsWith("Templates", StringComparison.Ordinal)
            ? GameClasses
                .Named(owner)
                .Where(type => type is { IsAbstract: true, IsSealed: true })
                .Select(type => type.GetField(member, BindingFlags.Static | BindingFlags.Public)?.GetValue(null))
                .OfType<Template>()
                .FirstOrDefault()
            : null;
}
