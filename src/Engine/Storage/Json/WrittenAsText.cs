/*
 * Lets content files hold a one-field record as a plain JSON string. RecordContract.Content
 * registers the factory, which makes a BareText for each marked type; the stored form does not,
 * and writes the same record as an object.
 */
using System;
using System.Linq;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Storage;

/// <summary>Marks a record of one text field that content files write as the bare text.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class WrittenAsTextAttribute : Attribute;

/// <summary>Converts the records marked <see cref="WrittenAsTextAttribute"/>.</summary>
sealed class BareTextConverters : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsDefined(typeof(WrittenAsTextAttribute));

    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(BareText<>).MakeGenericType(type));

    sealed class BareText<T> : JsonConverter<T>
    {
        /// <summary>
        /// Single throws unless the type has exactly one saved field, counting those of its base
        /// classes.
        /// </summary>
        readonly FieldInfo text = RecordFields.Of(typeof(T)).Single();

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // Held as object, so that for a struct SetValue changes this box, which the cast then
            // copies out.
            var record = RecordFields.Create(type);
            text.SetValue(record, reader.GetString());
            return (T)record;
        }

        public override void Write(Utf8JsonWriter writer, T record, JsonSerializerOptions options) =>
            writer.WriteStringValue((string?)text.GetValue(record) ?? "");
    }
}
