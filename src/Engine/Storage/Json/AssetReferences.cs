/*
 * Converts asset fields to and from JSON by reference. ConverterFor picks One for a single asset
 * and Many for an array or list, which passes each item to One. The current JsonCall decides the
 * form: with a Carried list, an asset is added to it and its index written, so reading needs the
 * same list in the same order; otherwise the name is written, and Find looks it up.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Storage;

/// <summary>Writes a field that holds assets as references: names in a document, positions in a copy.</summary>
static class AssetReferences
{
    /// <summary>The converter for an asset or an array or list of assets; none for any other type.</summary>
    public static JsonConverter? ConverterFor(Type type)
    {
        var converter =
            RecordFields.IsAsset(type) ? typeof(One<>).MakeGenericType(type)
            : RecordFields.ElementOf(type) is { } element && RecordFields.IsAsset(element)
                ? typeof(Many<,>).MakeGenericType(type, element)
            : null;
        return converter is null ? null : (JsonConverter?)Activator.CreateInstance(converter);
    }

    /// <summary>
    /// Ends each list item with a line break, so assets a and b give "a\nb\n" and an empty slot
    /// still leaves its own line; a single asset gives its bare name.
    /// </summary>
    public static string NamesIn(object? references) =>
        references is IList list
            ? string.Concat(list.Cast<object?>().Select(item => NamesIn(item) + '\n'))
            : (references as IAsset)?.Name ?? "";

    sealed class One<T> : JsonConverter<T?>
        where T : IAsset
    {
        /// <summary>
        /// Without this the serialiser would deal with null itself; here null is written as an
        /// empty string, which reads back as no asset.
        /// </summary>
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var call = JsonCall.Current;
            var asset =
                reader.TokenType == JsonTokenType.Number && call.Carried is { } carried ? carried[reader.GetInt32()]
                : reader.GetString() is { Length: > 0 } name ? call.Find?.Invoke(typeof(T), name)
                : null;
            // An asset of another type than the field's is dropped and leaves the field empty.
            return asset is T found ? found : default;
        }

        public override void Write(Utf8JsonWriter writer, T? asset, JsonSerializerOptions options)
        {
            if (asset is not null && JsonCall.Current.Carried is { } carried)
            {
                // The count before adding is the new asset's index: with two carried, this writes
                // 2.
                writer.WriteNumberValue(carried.Count);
                carried.Add(asset);
            }
            else
                writer.WriteStringValue(asset?.Name ?? "");
        }
    }

    sealed class Many<TList, T> : JsonConverter<TList>
        where TList : IEnumerable<T?>
        where T : IAsset
    {
        readonly One<T> one = new();

        public override TList Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException();
            List<T?> assets = [];
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                assets.Add(one.Read(ref reader, typeof(T), options));
            // The list itself serves where the field's type accepts one; otherwise the field is an
            // array.
            return assets is TList list ? list : (TList)(object)assets.ToArray();
        }

        public override void Write(Utf8JsonWriter writer, TList assets, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var asset in assets)
                one.Write(writer, asset, options);
            writer.WriteEndArray();
        }
    }
}
