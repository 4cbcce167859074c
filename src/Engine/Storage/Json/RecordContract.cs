/*
 * Builds the contracts by which the serialiser maps records, in a stored form with every saved
 * field and a content form that names enumerations and leaves out fields equal to a new record's.
 * The serialiser asks GetTypeInfo for a type; that takes the fields from RecordFields and wraps
 * their accessors, so that nulls are filled on writing and ignored on reading, assets excepted.
 * Records are made through JsonCall.Current, so a read has to run inside a call that Json has
 * entered.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Hexfable.Engine.Storage;

/// <summary>Tells the serialiser how records map to JSON objects.</summary>
/// <param name="generated">
/// Metadata that the serialiser's source generator wrote at build time. The types that it knows are read and written
/// through its code, which is compiled ahead like the rest, in place of accessors made by reflection at first use;
/// their form is the same.
/// </param>
sealed class RecordContract(bool leavesDefaultsOut, IJsonTypeInfoResolver? generated = null) : IJsonTypeInfoResolver
{
    static readonly ConditionalWeakTable<IJsonTypeInfoResolver, JsonSerializerOptions> StoredByGenerated = [];

    readonly DefaultJsonTypeInfoResolver plainValues = new();

    /// <summary>
    /// Static initialisers run in textual order, so this has to stand above Content, which copies
    /// it.
    /// </summary>
    public static JsonSerializerOptions Stored { get; } = StoredForm(generated: null);

    /// <summary>The stored form, with the types that <paramref name="generated"/> knows read by its code.</summary>
    public static JsonSerializerOptions StoredWith(IJsonTypeInfoResolver generated) =>
        StoredByGenerated.GetValue(generated, StoredForm);

    static JsonSerializerOptions StoredForm(IJsonTypeInfoResolver? generated) =>
        new()
        {
            TypeInfoResolver = new RecordContract(leavesDefaultsOut: false, generated),
            // Generated metadata gives a record's fields only to options that take fields.
            IncludeFields = generated is not null,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };

    /// <summary>
    /// Enumerations in lists get their names from JsonStringEnumConverter, those in fields from
    /// EnumMember. An unknown member is an error here, while the stored form skips it.
    /// </summary>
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
        var made = generated?.GetTypeInfo(type, options);
        // Marked records leave here in the content form, so that BareTextConverters handles them;
        // they get neither hooks nor a call's target.
        if (!RecordFields.IsRecord(type) || (leavesDefaultsOut && type.IsDefined(typeof(WrittenAsTextAttribute))))
            return made ?? plainValues.GetTypeInfo(type, options);

        var written = made is { Kind: JsonTypeInfoKind.Object } ? made.Properties.ToDictionary(p => p.Name) : [];
        var info = made is { Kind: JsonTypeInfoKind.Object } ? made : JsonTypeInfo.CreateJsonTypeInfo(type, options);
        // Emptied and refilled in the order of RecordFields.Of, which also drops members that are
        // not saved.
        info.Properties.Clear();
        // The root is made before its members and takes the call's target, if any; records nested
        // in it find none left and are made new.
        info.CreateObject = () => JsonCall.Current.TakeTarget() ?? RecordFields.Create(type);
        if (type.IsAssignableTo(typeof(IJsonHooks)))
        {
            info.OnSerializing = record => ((IJsonHooks)record).OnBeforeWrite();
            info.OnDeserialized = record => ((IJsonHooks)record).OnAfterRead();
        }
        foreach (var field in RecordFields.Of(type))
        {
            // Enumerations pass by the generated member, because EnumMember converts object and
            // the member has to be declared as that type.
            info.Properties.Add(
                written.GetValueOrDefault(field.Name) is { } member && !field.FieldType.IsEnum
                    ? Generated(member, field.FieldType)
                    : Member(info, field)
            );
        }
        return info;
    }

    /// <summary>A member as the generated code reads and writes it, filled and kept as <see cref="Member"/> does.</summary>
    static JsonPropertyInfo Generated(JsonPropertyInfo member, Type type)
    {
        // Taken before the members are reassigned, since the new accessors call the old ones.
        var (get, set, fill) = (member.Get!, member.Set!, Filler(type));
        member.CustomConverter = AssetReferences.ConverterFor(type);
        member.Get = record => fill(get(record));
        member.Set = RecordFields.IsAsset(type) ? set : (record, value) => set(record, value ?? get(record));
        return member;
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
        // A JSON null clears an asset; any other field keeps its present value.
        member.Set = RecordFields.IsAsset(field.FieldType)
            ? field.SetValue
            : (record, value) => field.SetValue(record, value ?? field.GetValue(record));
        if (leavesDefaultsOut)
        {
            // If a new record's field starts at 3, then 3 is left out and 4 is written; reading
            // gets the 3 back from the new record it fills. The default is worked out once, at the
            // first comparison.
            var fresh = new Lazy<string>(() =>
                StoredForm(member.Get(RecordFields.Create(owner.Type)), field.FieldType)
            );
            member.ShouldSerialize = (_, value) => StoredForm(value, field.FieldType) != fresh.Value;
        }
        return member;
    }

    /// <summary>
    /// Reference converters are attached to members, so Json.Write on a bare value would miss them;
    /// the names are compared instead.
    /// </summary>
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
        // Assets stay null, as that means no reference, and so do records that hold themselves,
        // whose filling would not end.
        if (RecordFields.IsRecord(type) && !RecordFields.IsAsset(type) && !RecordFields.HoldsItself(type))
            return value => value ?? RecordFields.Create(type);
        return value => value;
    }

    static object? Filled(IList? items, Type type, Type element, Func<object?, object?> fill)
    {
        // A null list becomes an empty one, and "a", null becomes "a", "" in a new list; the
        // record's own list is left as it was.
        if (items is not null && (element.IsValueType || !items.Contains(null)))
            return items;
        var filled = Array.CreateInstance(element, items?.Count ?? 0);
        for (var i = 0; i < filled.Length; i++)
            filled.SetValue(fill(items![i]), i);
        return type.IsArray ? filled : Activator.CreateInstance(type, [filled]);
    }
}
