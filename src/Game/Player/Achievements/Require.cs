using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Player;

/// <summary>What an achievement asks for: one of the player's counters and, for some kinds, what it is about.</summary>
public sealed partial class Require(Require.Type type, SerializableGuid guid = default)
{
    /// <summary>The number of counter slots; the values 4 and 19 have a slot but no kind.</summary>
    public const int TypeNum = 24;

    public Type type = type;

    /// <summary>The level, episode, obstacle or ribbon meant.</summary>
    public SerializableGuid targetGuid = guid;

    MechMaster? targetMech;
    RibbonMaster? targetRibbon;

    public Require()
        : this(default) { }

    /// <summary>The kind needs a target.</summary>
    public static bool IsMandatoryGuid(Type type) =>
        type
            is Type.特定レベルクリア回数
                or Type.特定エピソードを全て星３にする
                or Type.累計特定ギミック破壊数
                or Type.特定ギミックを一度に破壊した数
                or Type.特定エピソードの星の数
                or Type.特定エピソードを全て１度はクリア
                or Type.累計特定リボン取得数;

    /// <summary>The kind is added up during a play.</summary>
    public static bool IsIncInstant(Type type) => type is Type.累計フラッシュ回数;

    /// <summary>The kind is added to as things happen outside a play.</summary>
    public static bool IsIncType(Type type) =>
        type
            is Type.ストアでレビューする
                or Type.広告動画を見た回数
                or Type.デイリー動画を見た回数
                or Type.デイリーレベルをクリアした回数;

    /// <summary>The kind keeps the best value of any one play.</summary>
    public static bool IsMaxInstant(Type type) =>
        type is Type.同一プレイ内スキル使用回数 or Type.同一プレイ内最大コンボ数;

    public static bool IsInstant(Type type) => IsIncInstant(type) || IsMaxInstant(type);

    public bool IsMandatoryGuid() => IsMandatoryGuid(type);

    public bool IsIncInstant() => IsIncInstant(type);

    public bool IsIncType() => IsIncType(type);

    public bool IsMaxInstant() => IsMaxInstant(type);

    public bool IsInstant() => IsInstant(type);

    public bool IsMatch(Require target) =>
        type == target.type && (!IsMandatoryGuid() || targetGuid == target.targetGuid);

    public ChapterMaster? GetTargetChapter() => DataAssetLoader.GetChapterMaster(targetGuid);

    public MechMaster? GetTargetMech() => targetMech ??= MasterManager.Instance.GetMechMaster(targetGuid);

    public RibbonMaster? GetTargetRibbon() =>
        targetRibbon ??= DataAssetLoader.GetRibbonMasters()?.FirstOrDefault(ribbon => ribbon.guid == targetGuid);

    public Picture? GetImage() =>
        type switch
        {
            Type.星3獲得レベル個数 or Type.累計星獲得数 or Type.デイリーレベルをクリアした回数 => ImageManager
                .Instance
                ?.requireStar,
            Type.広告動画を見た回数 or Type.デイリー動画を見た回数 => ImageManager.Instance?.requireMovie,
            Type.特定エピソードを全て星３にする
            or Type.特定エピソードの星の数
            or Type.特定エピソードを全て１度はクリア when GetTargetChapter() is { } chapter => chapter.image,
            Type.累計特定ギミック破壊数 or Type.特定ギミックを一度に破壊した数 => GetTargetMech()?.pictures
                is [var picture, ..]
                ? DataAssetLoader.GetNormaSprite(picture)
                : null,
            Type.累計特定リボン取得数 => GetTargetRibbon()?.sprite,
            _ => ImageManager.Instance?.requireCommon,
        };
}
