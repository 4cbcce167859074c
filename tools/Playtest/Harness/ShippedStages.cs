using System.Linq;
using Hexfable.Data;

namespace Hexfable.Playtest;

/// <summary>Stage numbers that follow from the shipped content, for the steps that come before a game is launched.</summary>
public static class ShippedStages
{
    static DataAssetLoader Loader => field ??= GameContent.Load(ContentFiles.Shipped).Loader;

    /// <summary>The last stage of the main story.</summary>
    public static int Last => Campaign.LastStageOf(Loader);

    /// <summary>The last stage of a chapter of the main story, counted from 1.</summary>
    public static int EndOfChapter(int chapter) =>
        Loader.chapterMasters.Where(it => it.IsMainChapter).ElementAt(chapter - 1).endLevel;
}
