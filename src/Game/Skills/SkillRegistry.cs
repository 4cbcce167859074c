using System;
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Skills;

/// <summary>The closed set of skill classes that master rows may name.</summary>
public static class SkillRegistry
{
    static readonly FrozenDictionary<string, Type> Classes = typeof(Skill)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Skill)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);

    public static Type? Find(string className) => Classes.GetValueOrDefault(className);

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
