using System;
using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hexfable.Engine.Storage;

/// <summary>Tells the serialiser how records map to JSON objects.</summary>
sealed class RecordContract(bool leavesDefaultsOut) : IJsonTypeInfoResolver
{
    readonly DefaultJsonTypeInfoResolver plainValues = new();

    public static JsonSerializerOptions Stored { get; } =
        new()
        {
            TypeInfoResolver = new RecordContract(leavesDefaultsOut: false),
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

    public static JsonSerializerOptions Content { get; } =
        new(Stored)
        {
            TypeInfoResolver = new RecordContract(leavesDefaultsOut: true),
            Converters = { new JsonStringEnumConverter(), new BareTextConverters() },
            WriteIndented = true,
            NewLine = "\n",
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        if (!RecordFields.IsRecord(type) || (leavesDefaultsOut && type.IsDefined(typeof(WrittenAsTextAttribute))))
            return plainValues.GetTypeInfo(type, options);

        var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
        info.CreateObject = () => JsonCall.Current.TakeTarget() ?? RecordFields.Create(type);
        if (type.IsAssignableTo(typeof(IJsonHooks)))
        {
            info.OnSerializing = record => ((IJsonHooks)record).OnBeforeWrite();
            info.OnDeserialized = record => ((IJsonHooks)record).OnAfterRead();
        }
        foreach (var field in RecordFields.Of(type))
            info.Properties.Add(Member(info, field));
        return info;
    }

    JsonPropertyInfo Member(JsonTypeInfo owner, FieldInfo field)
    {
        var member = owner.CreateJsonPropertyInfo(
            field.FieldType.IsEnum ? typeof(object) : field.FieldType,
            field.Name
        );
        member.CustomConverter = field.FieldType.IsEnum
            ? new EnumMember(field.FieldType, byName: leavesDefaultsOut)
            : AssetReferences.ConverterFor(field.FieldType);
        var fill = Filler(field.FieldType);
        member.Get = record => fill(field.GetValue(record));
        member.Set = RecordFields.IsAsset(field.FieldType)
            ? field.SetValue
            : (record, value) => field.SetValue(record, value ?? field.GetValue(record));
        if (leavesDefaultsOut)
        {
            var fresh = new Lazy<string>(() =>
                StoredForm(member.Get(RecordFields.Create(owner.Type)), field.FieldType)
            );
            member.ShouldSerialize = (_, value) => StoredForm(value, field.FieldType) != fresh.Value;
        }
        return member;
    }

    static string StoredForm(object? value, Type type) =>
        AssetReferences.ConverterFor(type) is null ? Json.Write(value) : AssetReferences.NamesIn(value);

    /// <summary>Makes what is absent writable: empty text, an empty list, a record with its defaults.</summary>
    static Func<object?, object?> Filler(Type type)
    {
        if (type == typeof(string))
            return value => value ?? "";
        if (RecordFields.ElementOf(type) is { } element)
        {
            var fill = Filler(element);
            return value => Filled((IList?)value, type, element, fill);
        }
        if (RecordFields.IsRecord(type) && !RecordFields.IsAsset(type) && !RecordFields.HoldsItself(type))
            return value => value ?? RecordFields.Create(type);
        return value => value;
    }

    static object? Filled(IList? items, Type type, Type element, Func<object?, object?> fill)
    {
        if (items is not null && (element.IsValueType || !items.Contains(null)))
            return items;
        var filled = Array.CreateInstance(element, items?.Count ?? 0);
        for (var i = 0; i < filled.Length; i++)
            filled.SetValue(fill(items![i]), i);
        return type.IsArray ? filled : Activator.CreateInstance(type, [filled]);
    }
}
