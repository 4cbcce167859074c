using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Storage;

/// <summary>
/// Reads the content form by walking a parsed document, by the same rules as the serialiser's contract for it. The
/// serialiser makes generic machinery for every record type at its first use, which made the first load of the
/// content several times slower than the next; this reader has no code made for any one type.
/// </summary>
/// <remarks>
/// A type that brings its own converter is read by its <see cref="IParsable{TSelf}"/> if it has one. The few others
/// that are neither records nor plain values go to the serialiser, and so does every document with a fault.
/// </remarks>
sealed class ContentReader(AssetFinder? find)
{
    static readonly ConcurrentDictionary<Type, Form> Forms = new();

    /// <remarks>
    /// A document that this reader refuses goes once more through the serialiser, so that its fault is told just as the
    /// serialiser tells it, with field, line and position; the serialiser's work is only paid for broken files.
    /// </remarks>
    public static object Read(string json, Type type, AssetFinder? find, object? target)
    {
        try
        {
            using var document = JsonDocument.Parse(json, ContentJson.DocumentOptions);
            var (reader, form) = (new ContentReader(find), FormOf(type));
            // The root is a record even when other records refer to its kind by name.
            return (
                    form.Members is null
                        ? reader.Value(document.RootElement, form)
                        : reader.Record(document.RootElement, form, target)
                ) ?? throw new Refused();
        }
        catch (Exception error) when (error is Refused or JsonException or InvalidOperationException)
        {
            return Json.Read(json, type, RecordContract.Content, new JsonCall { Find = find, Target = target });
        }
    }

    /// <summary>Reads a small document, so that the parser has made its tables and this reader its first forms.</summary>
    public static void Prepare() =>
        Read("""{ "text": "", "numbers": [0, 0.5], "truth": true, "inner": {} }""", typeof(Sample), null, null);

    static Form FormOf(Type type) => Forms.GetOrAdd(type, static type => new Form(type));

    object? Value(JsonElement element, Form form) =>
        form.Kind switch
        {
            Kind.Plain => Plain(element, form),
            Kind.Record => Record(element, form, target: null),
            Kind.List => List(element, form),
            Kind.Reference => Reference(element, form.Type),
            Kind.Enumeration => EnumMember.Parse(form.Type, Enumerated(element)),
            Kind.BareText => BareText(element, form),
            Kind.Parsed => Parsed(element, form),
            _ => Serialised(element, form.Type),
        };

    object? Record(JsonElement element, Form form, object? target)
    {
        if (element.ValueKind == JsonValueKind.Null && !form.Type.IsValueType)
            return null;
        if (element.ValueKind != JsonValueKind.Object)
            throw new Refused();
        var record = target ?? RecordFields.Create(form.Type);
        foreach (var property in element.EnumerateObject())
        {
            if (!form.Members!.TryGetValue(property.Name, out var field))
                throw new Refused();
            var fieldForm = FormOf(field.FieldType);
            var value = Value(property.Value, fieldForm);
            // A null keeps what the record holds, except in a reference.
            if (value is not null || fieldForm.Kind == Kind.Reference)
                field.SetValue(record, value);
        }
        (record as IJsonHooks)?.OnAfterRead();
        return record;
    }

    object? List(JsonElement element, Form form)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        if (element.ValueKind != JsonValueKind.Array)
            throw new Refused();
        var (itemForm, index) = (FormOf(form.Inner!), 0);
        var items = Array.CreateInstance(form.Inner!, element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
            items.SetValue(Value(item, itemForm) ?? (form.Inner!.IsValueType ? throw new Refused() : null), index++);
        return form.Type.IsArray ? items : Activator.CreateInstance(form.Type, [items]);
    }

    object? Reference(JsonElement element, Type type) =>
        element.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => element.GetString() is { Length: > 0 } name
            && find?.Invoke(type, name) is { } asset
            && type.IsInstanceOfType(asset)
                ? asset
                : null,
            _ => throw new Refused(),
        };

    static object Parsed(JsonElement element, Form form)
    {
        if (element.ValueKind != JsonValueKind.String)
            throw new Refused();
        try
        {
            return form.Parse!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [element.GetString(), null], null)!;
        }
        catch (FormatException)
        {
            throw new Refused();
        }
    }

    object? Serialised(JsonElement element, Type type)
    {
        using var scope = new JsonCall { Find = find }.Enter();
        return element.Deserialize(type, RecordContract.Content);
    }

    static object? BareText(JsonElement element, Form form)
    {
        if (element.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            throw new Refused();
        // As for any other class, a null keeps what the field holds.
        if (element.ValueKind == JsonValueKind.Null && !form.Type.IsValueType)
            return null;
        var record = RecordFields.Create(form.Type);
        form.Text!.SetValue(record, element.GetString());
        return record;
    }

    /// <summary>Text, truth and numbers, as strictly as the serialiser: a number in text only for the named floating points.</summary>
    static object? Plain(JsonElement element, Form form)
    {
        if (form.Code == TypeCode.String)
            return element.ValueKind is JsonValueKind.String or JsonValueKind.Null
                ? element.GetString()
                : throw new Refused();
        return (form.Code, element.ValueKind) switch
            {
                (TypeCode.Boolean, JsonValueKind.True or JsonValueKind.False) => element.GetBoolean(),
                (TypeCode.Single, JsonValueKind.String) => (float?)NamedNumber(element),
                (TypeCode.Double, JsonValueKind.String) => NamedNumber(element),
                (not TypeCode.Boolean, JsonValueKind.Number) => Number(element, form.Code),
                _ => null,
            } ?? throw new Refused();
    }

    static object? Number(JsonElement element, TypeCode code) =>
        code switch
        {
            TypeCode.Int32 when element.TryGetInt32(out var value) => value,
            TypeCode.Single when element.TryGetSingle(out var value) => value,
            TypeCode.Double when element.TryGetDouble(out var value) => value,
            TypeCode.Int64 when element.TryGetInt64(out var value) => value,
            TypeCode.Byte when element.TryGetByte(out var value) => value,
            TypeCode.SByte when element.TryGetSByte(out var value) => value,
            TypeCode.Int16 when element.TryGetInt16(out var value) => value,
            TypeCode.UInt16 when element.TryGetUInt16(out var value) => value,
            TypeCode.UInt32 when element.TryGetUInt32(out var value) => value,
            TypeCode.UInt64 when element.TryGetUInt64(out var value) => value,
            TypeCode.Decimal when element.TryGetDecimal(out var value) => value,
            _ => null,
        };

    static double? NamedNumber(JsonElement element) =>
        element.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            _ => null,
        };

    static string? Enumerated(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetInt64(out var number) => number.ToString(
                CultureInfo.InvariantCulture
            ),
            JsonValueKind.String => element.GetString(),
            _ => null,
        };

    sealed class Sample
    {
        public string text = "";
        public float[] numbers = [];
        public bool truth = false;
        public Sample? inner = null;
    }

    enum Kind
    {
        Plain,
        Record,
        List,
        Reference,
        Enumeration,
        BareText,
        Parsed,
        Serialised,
    }

    /// <summary>How values of one type are read, worked out once.</summary>
    sealed class Form
    {
        public readonly Type Type;
        public readonly Kind Kind;
        public readonly TypeCode Code;

        /// <summary>The type of a list's items.</summary>
        public readonly Type? Inner;

        /// <summary>A record's fields by name.</summary>
        public readonly Dictionary<string, FieldInfo>? Members;

        /// <summary>The one field of a record that is written as bare text.</summary>
        public readonly FieldInfo? Text;

        /// <summary>Makes a value that brings its own converter from its text.</summary>
        public readonly MethodInfo? Parse;

        public Form(Type type)
        {
            Type = type;
            Code = Type.GetTypeCode(type);
            if (RecordFields.IsRecord(type))
            {
                Members = [];
                foreach (var field in RecordFields.Of(type))
                    Members.TryAdd(field.Name, field);
            }
            if (type.IsEnum)
                Kind = Kind.Enumeration;
            else if (type.IsDefined(typeof(WrittenAsTextAttribute), inherit: true))
                (Kind, Text) = (Kind.BareText, Members!.Values.Single());
            else if (RecordFields.IsAsset(type))
                Kind = Kind.Reference;
            else if (RecordFields.ElementOf(type) is { } item)
                (Kind, Inner) = (Kind.List, item);
            else if (Code is not (TypeCode.Object or TypeCode.DateTime or TypeCode.DBNull or TypeCode.Char))
                Kind = Kind.Plain;
            else if (Members is not null)
                Kind = Kind.Record;
            else if (
                type.IsDefined(typeof(JsonConverterAttribute), inherit: false)
                && type.IsAssignableTo(typeof(IParsable<>).MakeGenericType(type))
            )
                (Kind, Parse) = (Kind.Parsed, type.GetMethod("Parse", [typeof(string), typeof(IFormatProvider)]));
            else
                Kind = Kind.Serialised;
        }
    }

    /// <summary>Something that this reader leaves to the serialiser, which either reads it or tells what is wrong.</summary>
    sealed class Refused : Exception;
}
