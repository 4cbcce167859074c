using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Storage;

/// <summary>Finds the asset of the given type that a document refers to by name; none when there is no such asset.</summary>
public delegate IAsset? AssetFinder(Type type, string name);

/// <summary>
/// Writes, reads and copies plain records by their fields. The stored form is compact, has every field in declared
/// order and holds enumerations as numbers. A field that holds an <see cref="IAsset"/> is a reference: its name in a
/// document, the very same object in a copy.
/// </summary>
public static class Json
{
    /// <summary>Works out a record's form now, in place of at its first use. Safe on any thread.</summary>
    public static void Prepare<T>()
    {
        RecordContract.Stored.MakeReadOnly();
        RecordContract.Stored.GetTypeInfo(typeof(T));
    }

    /// <summary>Works out a record's form from the metadata that the source generator wrote for it.</summary>
    public static void Prepare<T>(IJsonTypeInfoResolver generated)
    {
        var options = RecordContract.StoredWith(generated);
        options.MakeReadOnly();
        options.GetTypeInfo(typeof(T));
    }

    public static string Write(object? record) => Write(record, RecordContract.Stored, new JsonCall());

    /// <summary>The same text as <see cref="Write(object?)"/>, made by the code that the source generator wrote.</summary>
    public static string Write(object record, IJsonTypeInfoResolver generated) =>
        Write(record, RecordContract.StoredWith(generated), new JsonCall());

    /// <summary>
    /// A document built of nodes, as compact text. The stored form's options go with it, so the serialiser's shared
    /// defaults are never read.
    /// </summary>
    public static string WriteNode(JsonNode node) => node.ToJsonString(RecordContract.Stored);

    /// <exception cref="JsonException">The text is not JSON of this form.</exception>
    public static T Read<T>(string json, AssetFinder? find = null) =>
        (T)Read(json, typeof(T), RecordContract.Stored, new JsonCall { Find = find });

    /// <summary>Reads as <see cref="Read{T}(string, AssetFinder?)"/> does, by the code that the source generator wrote.</summary>
    /// <exception cref="JsonException">The text is not JSON of this form.</exception>
    public static T Read<T>(string json, IJsonTypeInfoResolver generated) =>
        (T)Read(json, typeof(T), RecordContract.StoredWith(generated), new JsonCall());

    /// <summary>Reads into an existing record; members that the text lacks keep their values.</summary>
    public static void Overwrite(string json, object target, AssetFinder? find = null) =>
        Read(json, target.GetType(), RecordContract.Stored, new JsonCall { Find = find, Target = target });

    /// <summary>Makes a <typeparamref name="T"/> from the fields of <paramref name="source"/> that it shares by name.</summary>
    public static T Copy<T>(object source) => (T)Transfer(source, typeof(T), target: null);

    /// <summary>Overwrites the fields that <paramref name="target"/> shares by name with <paramref name="source"/>.</summary>
    public static void CopyInto(object source, object target) => Transfer(source, target.GetType(), target);

    static object Transfer(object source, Type type, object? target)
    {
        List<IAsset> assets = [];
        var json = Write(source, RecordContract.Stored, new JsonCall { Carried = assets });
        return Read(json, type, RecordContract.Stored, new JsonCall { Carried = assets, Target = target });
    }

    internal static string Write(object? record, JsonSerializerOptions options, JsonCall call)
    {
        using var scope = call.Enter();
        return JsonSerializer.Serialize(record, record?.GetType() ?? typeof(object), options);
    }

    internal static object Read(string json, Type type, JsonSerializerOptions options, JsonCall call)
    {
        using var scope = call.Enter();
        return JsonSerializer.Deserialize(json, type, options)
            ?? throw new JsonException($"Expected a {type.Name} but found null.");
    }
}
