using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Storage;

/// <summary>The serialiser's code for the preferences file, written at build time in place of reflected at the first load.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(JsonObject))]
sealed partial class PreferenceForm : JsonSerializerContext;
