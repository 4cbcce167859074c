/*
 * Decides which class of shape the screen belongs to and describes that class. CheckAspectType
 * measures the screen as its height over a width of 9 and picks the nearest entry of the class
 * table, but only returns it: Adopt stores the result. GetAspectInfo then combines the stored
 * class with the last measurement, so it depends on both being up to date. The suffix methods work
 * from the unstretched table, which keeps the tags the same on every screen.
 */
using System;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

public sealed partial class AspectManager
{
    public int iPhonePShort = 720;
    public int iPhonePLong = 1280;
    public int iPhoneXPLong = 1440;
    public int AndroidPShort = 730;
    public int ATabPShort = 750;
    public int iPadPShort = 900;
    public int ATabPLong = 1200;
    public int iPadLShort = 960;
    public int iPadLLong = 1280;
    public int iPhoneLShort = 900;
    public int ATabLLong = 1325;
    public int iPhoneLLong = 1600;
    public float NineBase_iPhoneXP = 18;
    public float NineBase_iPhoneP = 16;
    public float NineBase_AndroidP = 14.8f;
    public float NineBase_ATabP = 14.4f;
    public float NineBase_iPadP = 12;
    public float NineBase_iPadL = 6.75f;
    public float NineBase_ATabL = 5.624f;
    public float NineBase_iPhoneL = 5.0625f;
    /// <summary>
    /// Turns the height of a class into the height of the camera's view: 1440 pixels give 14.4
    /// units.
    /// </summary>
    public int PixelsPerUnit = 100;

    /// <summary>The last measured height of the screen, with its width scaled to 9.</summary>
    public float nineBaseAspect { get; private set; }

    static bool HasScreen => Screen.Width > 0 && Screen.Height > 0;

    /// <summary>
    /// Needs a width above zero, which HasScreen checks first. A screen of 1080 by 1920 measures
    /// 16.
    /// </summary>
    static float MeasuredNineBase => 9f * Screen.Height / Screen.Width;

    /// <summary>
    /// Built from the fields above on first use and then kept, so later changes to those fields do
    /// not reach it. Sizes must differ between classes, because the suffix lookup tells them apart
    /// by width and height alone.
    /// </summary>
    AspectInfo[] Classes =>
        field ??= [
            new(NineBase_iPhoneXP, AspectType.iPhoneXP, AspectType.iPhoneXP, iPhonePShort, iPhoneXPLong, false, false),
            new(NineBase_iPhoneP, AspectType.iPhoneP, AspectType.iPhoneXP, iPhonePShort, iPhonePLong, false, false),
            new(NineBase_AndroidP, AspectType.AndroidP, AspectType.ATabP, AndroidPShort, ATabPLong, true, false),
            new(NineBase_ATabP, AspectType.ATabP, AspectType.ATabP, ATabPShort, ATabPLong, true, true),
            new(NineBase_iPadP, AspectType.iPadP, AspectType.ATabP, iPadPShort, ATabPLong, true, true),
            new(NineBase_iPadL, AspectType.iPadL, AspectType.iPadL, iPadLLong, iPadLShort, true, true),
            new(NineBase_ATabL, AspectType.ATabL, AspectType.iPhoneL, ATabLLong, iPhoneLShort, true, true),
            new(NineBase_iPhoneL, AspectType.iPhoneL, AspectType.iPhoneL, iPhoneLLong, iPhoneLShort, true, true),
        ];

    /// <summary>The current class, with one side stretched to the measured shape. Empty until there is a class.</summary>
    public AspectInfo GetAspectInfo()
    {
        var info = ClassOf(aspectType);
        if (!IsClassified || info.nineBase.IsAbout(nineBaseAspect))
            return info;
        // The side that canvases scale by stays fixed and the other follows the screen. A measure
        // of 12.5 falls to iPadP, which keeps its height of 1200 and gets a width of 1200 * 9 /
        // 12.5 = 864. A measure of 20 falls to iPhoneXP, which keeps its width of 720 and gets a
        // height of 1600.
        return info.matchHeight
            ? info with
            {
                nineBase = nineBaseAspect,
                width = (int)MathF.Round(info.height * 9 / nineBaseAspect),
            }
            : info with
            {
                nineBase = nineBaseAspect,
                height = (int)MathF.Round(nineBaseAspect * info.width / 9),
            };
    }

    /// <summary>The tag that ties layouts and pictures to a class: its width and height, run together.</summary>
    public string GetImageSuffixByBaseType(AspectType type = AspectType.Free) =>
        ClassOf(type == AspectType.Free ? aspectBaseType : type) is { type: not AspectType.Free } info
            ? SuffixOf(info)
            : "";

    public AspectType GetAspectBaseTypeFromImageSuffix(string suffix) =>
        Array.Find(Classes, info => SuffixOf(info) == suffix).type;

    /// <summary>Measures the screen and gives the nearest class; of two equally near, the taller.</summary>
    public AspectType CheckAspectType(bool force = false)
    {
        // Without a screen, or with an unchanged shape, the current class is returned, and Adopt
        // then does nothing.
        if (!HasScreen || (!force && MeasuredNineBase.IsAbout(nineBaseAspect)))
            return aspectType;
        nineBaseAspect = MeasuredNineBase;
        return NearestClass(nineBaseAspect);
    }

    static string SuffixOf(AspectInfo info) => $"{info.width}{info.height}";

    /// <summary>
    /// Array.Find gives an empty record when nothing matches. Its type is Free, the enum's zero
    /// value, and callers test for that.
    /// </summary>
    AspectInfo ClassOf(AspectType type) => Array.Find(Classes, info => info.type == type);

    AspectType NearestClass(float measure)
    {
        var ascending = Classes.OrderBy(info => info.nineBase).ToList();
        // Stands in as the lower neighbour of the smallest class, with the same type, so any
        // measure below that class gives it whichever neighbour is nearer.
        var below = ascending[0] with { nineBase = 0 };
        foreach (var above in ascending)
        {
            if (measure.IsAbout(above.nineBase))
                return above.type;
            if (measure <= above.nineBase)
                return Nearer(measure, below, above);
            below = above;
        }
        Log.Info($"Select Last{below.type}");
        return below.type;
    }

    static AspectType Nearer(float measure, AspectInfo below, AspectInfo above)
    {
        Log.Info($"nb{measure},pre{below.nineBase},now{above.nineBase}");
        // The strict comparison sends a tie upward: 17 lies 1 from both 16 and 18, and gives
        // iPhoneXP.
        if (measure - below.nineBase < above.nineBase - measure)
        {
            Log.Info($"Select Pre{below.type}");
            return below.type;
        }
        Log.Info($"Select Now{above.type}");
        return above.type;
    }
}
