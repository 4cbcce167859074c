using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Tamber;

namespace Hexfable.Playtest;

/// <summary>Stage numbers that follow from the shipped content, for the steps that come before a game is launched.</summary>
public static class ShippedStages
{
    public static GameContent Content => field ??= GameContent.Load(ContentFiles.Shipped);

    static List<LevelMaster> Ranked =>
        field ??= [
            .. Content
                .Loader.levelMasters.Where(level => level.levelGroup == Level.GroupMain)
                .InEditorOrder(level => level),
        ];

    /// <summary>The last stage of the main story.</summary>
    public static int Last => Campaign.LastStageOf(Content.Loader);

    /// <summary>The last stage of a chapter of the main story, counted from 1.</summary>
    public static int EndOfChapter(int chapter) =>
        Content.Loader.chapterMasters.Where(it => it.IsMainChapter).ElementAt(chapter - 1).endLevel;

    /// <summary>The number of a stage of the main story; 0 for a guid that is none.</summary>
    public static int NumberOf(SerializableGuid level) => Ranked.FindIndex(it => it.guid == level) + 1;
}
