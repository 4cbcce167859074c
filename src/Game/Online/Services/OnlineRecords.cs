using System.Text.Json.Serialization;

namespace Hexfable.Online;

/// <summary>The serialiser's code, written at build time, for what the game reads from online answers and sends.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(NetitemCustomData))]
[JsonSerializable(typeof(AppLookupData))]
[JsonSerializable(typeof(HandoverRequest))]
[JsonSerializable(typeof(LevelClearArgument))]
sealed partial class OnlineRecords : JsonSerializerContext;
