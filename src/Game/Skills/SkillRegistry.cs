using System;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>The closed set of skill classes that master rows may name.</summary>
public static class SkillRegistry
{
    static readonly ClassIndex GameClasses = ClassIndex.Of(typeof(Skill).Assembly);

    public static Type? Find(string className) =>
        GameClasses.Named(className).FirstOrDefault(type => type.IsSubclassOf(typeof(Skill)) && !type.IsAbstract);

    /// <summary>The type of the settings that a skill class reads.</summary>
    public static Type? FindDataClass(string className)
    {
        var type = Find(className);
        while (type is { IsGenericType: false })
            type = type.BaseType;
        return type?.GenericTypeArguments[0];
    }

    public static Skill Create(string className) =>
        Find(className) is { } type
            ? (Skill)Activator.CreateInstance(type)!
            : throw new ArgumentException($"No skill class is named {className}.", nameof(className));
}
