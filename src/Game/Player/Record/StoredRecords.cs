using System.Text.Json.Serialization;

namespace Hexfable.Player;

/// <summary>
/// The serialiser's code for the records that the preferences hold, written at build time so that the first save and
/// load compile and reflect nothing.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(BetaOptionData))]
[JsonSerializable(typeof(RefillInUse))]
[JsonSerializable(typeof(FriendHeartsInCollection))]
[JsonSerializable(typeof(UnsentClearReports))]
[JsonSerializable(typeof(HeartRequestsAnswered))]
[JsonSerializable(typeof(Require.Type), TypeInfoPropertyName = "RequireType")]
[JsonSerializable(typeof(Reward.Type), TypeInfoPropertyName = "RewardType")]
sealed partial class StoredRecords : JsonSerializerContext;
