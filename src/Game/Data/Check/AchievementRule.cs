using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Data;

/// <summary>Each achievement can be completed and paid, and each lesson can come up.</summary>
sealed partial class AchievementRule : ContentRule
{
    static readonly Require.Type[] NeverRaised =
    [
        Require.Type.累計スキル使用回数,
        Require.Type.ストアでレビューする,
        Require.Type.同一プレイ内スキル使用回数,
        Require.Type.同一プレイ内最大コンボ数,
        Require.Type.特定ギミックを一度に破壊した数,
        Require.Type.累計特定リボン取得数,
    ];

    static readonly Reward.Type[] Payable =
    [
        Reward.Type.コインをゲット,
        Reward.Type.アイテムをアンロック,
        Reward.Type.エピソードをアンロック,
        Reward.Type.無限スタミナをゲット,
        Reward.Type.チップスをフル解放,
    ];

    static readonly GameEventTrigger.Type[] NeverFired =
    [
        GameEventTrigger.Type.ハート３のユニットが出来た,
        GameEventTrigger.Type.ハンマーを使った,
    ];

    protected override void Check()
    {
        foreach (var it in Content.All<AchievementMaster>().Where(it => !it.disabled))
        {
            Expect(
                !NeverRaised.Contains(it.require.type),
                it,
                "require.type",
                "nothing in the game raises this counter."
            );
            Expect(Payable.Contains(it.reward.type), it, "reward.type", "the game cannot pay this reward.");
            Expect(!it.recieveOnMissionList, it, "recieveOnMissionList", "no screen hands this reward out.");
            Expect(!it.recieveOnEpisodeList, it, "recieveOnEpisodeList", "no screen hands this reward out.");
            Expect(
                Targets(it.require)?.Contains(it.require.targetGuid) ?? true,
                it,
                "require.targetGuid",
                "names no such record."
            );
            Expect(
                Targets(it.reward)?.Contains(it.reward.targetGuid) ?? true,
                it,
                "reward.targetGuid",
                "names no such record."
            );
            if (MostOf(it.require) is { } most)
                Expect(
                    it.requiredValue <= most,
                    it,
                    "requiredValue",
                    $"the stages give at most {most}, so it can never be completed."
                );
        }
        CheckNumbersInTexts();
        // Two achievements that ask for the same and pay the same complete together, and show two banners for one.
        ExpectUnique(
            Content.All<AchievementMaster>().Where(it => !it.disabled),
            "require",
            it =>
                (
                    it.require.type,
                    it.require.targetGuid.v,
                    it.requiredValue,
                    it.stepValue,
                    it.reward.type,
                    it.reward.targetGuid.v,
                    it.reward.count
                ),
            "requirement and reward"
        );
        foreach (var lesson in Content.All<GameEventData>())
            Expect(!NeverFired.Contains(lesson.trigger.type), lesson, "trigger.type", "this never happens in play.");
    }

    /// <summary>
    /// A text writes the stage or the count that its achievement asks for as <c>{0}</c>, which is filled when it is
    /// shown; a number written out stays behind when a stage is added before that stage, or the count is changed.
    /// </summary>
    void CheckNumbersInTexts()
    {
        var rows = Content.Files.Sheets.SelectMany(sheet => sheet.Rows).ToLookup(row => row.Id.textId);
        foreach (var it in Content.All<AchievementMaster>().Where(it => !it.disabled))
        foreach (var text in rows[it.descriptionL.textId].SelectMany(row => row.Texts))
            if (!Fills(text))
                Expect(false, it, "descriptionL", $"\"{text}\" has a hole that its number cannot fill; write {{0}}.");
            else if (WrittenNumber().Match(Hole().Replace(text, "")) is { Success: true } number)
                Expect(
                    false,
                    it,
                    "descriptionL",
                    $"\"{text}\" writes {number.Value}; write {{0}} for the {(IsStage(it) ? "stage" : "count")}, "
                        + $"now {it.NumberAskedFor(Content.Loader)}, so that the text follows the content."
                );

        static bool IsStage(AchievementMaster it) => it.require.type == Require.Type.特定レベルクリア回数;

        static bool Fills(string text)
        {
            try
            {
                _ = string.Format(CultureInfo.InvariantCulture, text, 0);
                return true;
            }
            catch (FormatException)
            {
                return false;
            }
        }
    }

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"[0-9０-９]+")]
    private static partial Regex WrittenNumber();

    /// <summary>
    /// The most of its count that a requirement can reach: each stage of the story gives three stars at most, and
    /// league stages count towards no total. Null for a count that the stages do not bound.
    /// </summary>
    int? MostOf(Require require) =>
        require.type switch
        {
            Require.Type.星3獲得レベル個数 => StoryStages().Count(),
            Require.Type.累計星獲得数 => 3 * StoryStages().Count(),
            Require.Type.特定エピソードの星の数 => Content
                .All<ChapterMaster>()
                .FirstOrDefault(chapter => chapter.guid == require.targetGuid)
                ?.levels.Length * 3,
            _ => null,
        };

    /// <summary>The stages of the chapters outside the league, whose stars the player's totals count.</summary>
    IEnumerable<LevelMaster> StoryStages() =>
        Content
            .Loader.chapterGroupDatas.Where(group => !group.league)
            .SelectMany(group => group.chapters)
            .Where(entry => !entry.disabled)
            .Select(entry => entry.chapterMaster)
            .OfType<ChapterMaster>()
            .SelectMany(chapter => chapter.levels)
            .Distinct();

    IEnumerable<SerializableGuid>? Targets(Require require) =>
        require.type switch
        {
            Require.Type.特定レベルクリア回数 => Content.All<LevelMaster>().Select(it => it.guid),
            Require.Type.累計特定ギミック破壊数 or Require.Type.特定ギミックを一度に破壊した数 => Content
                .All<MechMaster>()
                .Select(it => it.guid),
            Require.Type.累計特定リボン取得数 => Content.All<RibbonMaster>().Select(it => it.guid),
            _ => require.IsMandatoryGuid() ? Content.All<ChapterMaster>().Select(it => it.guid) : null,
        };

    IEnumerable<SerializableGuid>? Targets(Reward reward) =>
        reward.isItem ? Content.All<ItemMaster>().Select(it => it.guid)
        : reward.type == Reward.Type.エピソードをアンロック ? Content.All<ChapterMaster>().Select(it => it.guid)
        : null;
}
