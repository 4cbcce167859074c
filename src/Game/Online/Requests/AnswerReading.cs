using System;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Hexfable.Backend.Protocol;

namespace Hexfable.Online;

/// <summary>
/// Reads a function's answer into its record as leniently as <see cref="BackendMiscExtensions"/> reads a key: a value
/// of another kind reads as false, 0 or empty text, and a missing key keeps the record's default.
/// </summary>
public static class AnswerReading
{
    static readonly JsonSerializerOptions Options = new()
    {
        Converters =
        {
            new Lenient<bool>(BackendMiscExtensions.GetBool),
            new Lenient<int>(BackendMiscExtensions.GetInt),
            new Lenient<uint>((json, key) => unchecked((uint)json.GetInt(key))),
            new Lenient<string>(BackendMiscExtensions.GetString, handleNull: false),
        },
    };

    public static TAnswer Read<TAnswer>(JsonObject value) =>
        value.Deserialize<TAnswer>(Options) ?? throw new JsonException("An object was expected.");

    /// <summary>Reads every kind of answer, with all its keys, once now, so that the first real one holds up no frame.</summary>
    public static void Prepare()
    {
        // Reading settles on the reflection-based contracts at its first answer; the forms can't be asked for before.
        Options.MakeReadOnly(populateMissingResolver: true);
        var answers = typeof(PotAnswer)
            .Assembly.GetExportedTypes()
            .Where(type => type.Name.EndsWith("Answer", StringComparison.Ordinal));
        foreach (var answer in answers)
        {
            // A number for every key: a flag or a text of the wrong kind is read too, as nothing.
            var sample = new JsonObject { ["sample"] = 0 };
            foreach (var property in Options.GetTypeInfo(answer).Properties)
                sample[property.Name] = 0;
            sample.Deserialize(answer, Options);
        }
    }

    /// <summary>Reads one value by the rule for a key of a result.</summary>
    sealed class Lenient<T>(Func<JsonObject, string, T> read, bool handleNull = true) : JsonConverter<T>
    {
        public override bool HandleNull => handleNull;

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            read(new JsonObject { [""] = JsonNode.Parse(ref reader) }, "");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Answers are only read.");
    }
}
