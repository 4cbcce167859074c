using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Storage;

/// <summary>Decides which types are records and which of their fields are written.</summary>
static class RecordFields
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The written fields in declared order, those of the base class first.</summary>
    public static IEnumerable<FieldInfo> Of(Type? record) =>
        record is null
            ? []
            : Of(record.BaseType).Concat(record.GetFields(Declared).Where(IsSaved).OrderBy(f => f.MetadataToken));

    public static bool IsRecord(Type type) =>
        type is { IsEnum: false, IsArray: false, IsAbstract: false }
        && (!IsFrameworkType(type) || type.Namespace == typeof(Vector2).Namespace)
        && !type.IsAssignableTo(typeof(Delegate))
        && !type.IsAssignableTo(typeof(IEnumerable))
        && !HasOwnConverter(type);

    public static bool IsAsset(Type type) => type.IsAssignableTo(typeof(IAsset));

    /// <summary>The element type of an array or list; none for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <remarks>
    /// The activator calls the constructor directly; invoking it through reflection would build a calling stub for each
    /// class, which made up much of the first load of the content.
    /// </remarks>
    public static object Create(Type record) =>
        record.IsValueType || record.GetConstructor(Declared, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(record, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(record);

    /// <summary>Whether a record holds one of its own kind at some depth, so that filling absent ones would never end.</summary>
    public static bool HoldsItself(Type record) => Holds(record, record, []);

    static bool Holds(Type outer, Type wanted, HashSet<Type> seen) =>
        Of(outer)
            .Select(field => field.FieldType)
            .Where(type => IsRecord(type) && !IsAsset(type))
            .Any(type => type == wanted || (seen.Add(type) && Holds(type, wanted, seen)));

    static bool IsSaved(FieldInfo field) =>
        (field.IsDefined(typeof(SavedAttribute)) || field is { IsPublic: true, IsInitOnly: false })
        && !field.IsDefined(typeof(NotSavedAttribute))
        && !field.IsDefined(typeof(NonSerializedAttribute))
        && CanHold(field.FieldType);

    static bool CanHold(Type type)
    {
        if (ElementOf(type) is { } element)
            return CanHold(element);
        if (type.IsDefined(typeof(NotSavedAttribute)) || LivesInAScene(type))
            return false;
        return type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || HasOwnConverter(type)
            || IsAsset(type)
            || IsRecord(type);
    }

    static bool LivesInAScene(Type type) => type.IsAssignableTo(typeof(Node)) || type.IsAssignableTo(typeof(Component));

    static bool HasOwnConverter(Type type) => type.IsDefined(typeof(JsonConverterAttribute), inherit: false);

    static bool IsFrameworkType(Type type) => type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;
}
