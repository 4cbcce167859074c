using System.Text.Json.Serialization;

namespace Hexfable.Online;

/// <summary>The serialiser's code, written at build time, for what the game reads from online answers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(NetitemCustomData))]
[JsonSerializable(typeof(AppLookupData))]
sealed partial class OnlineRecords : JsonSerializerContext;
