using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>
/// The cover that hides every scene load, with a tip to read meanwhile. Callers raise it with <see cref="ToLoading"/>,
/// wait for <see cref="IsLoadScreenLoadingLoop"/>, do their work, and lower it with <see cref="FromLoading"/>.
/// </summary>
public sealed class LoadScreen : SingletonComponent<LoadScreen>
{
    /// <summary>The animator's flag that is on for as long as any of the cover shows.</summary>
    public string boolLoading = "Loading";
    public Image? image;
    public LocaleTextInject? text;
    public LocaleTextInject? textLoading;

    public bool isShowNavBar { get; private set; }

    OneShotAnimator osa => field ??= Node.Require<OneShotAnimator>();

    public static void ToLoading() => FindOrWarn()?.ToLoadingCore();

    public static void FromLoading() => FindOrWarn()?.FromLoadingCore();

    /// <summary>The cover is fully up.</summary>
    public static bool IsLoadScreenLoadingLoop() => InstanceOrNull?.IsLoadScreenLoadingLoopCore() ?? false;

    /// <summary>The cover is gone.</summary>
    public static bool CheckLoadFinished() => InstanceOrNull?.CheckLoadFinishedCore() ?? false;

    /// <summary>Only noted: a desktop window has no system bars to show or hide.</summary>
    public void ShowNavBar(bool enable) => isShowNavBar = enable;

    public void ToLoadingCore()
    {
        Log.Info("ToLoading");
        osa.SetTrigger(AnimeTrigger.TrgIn);
        osa.ResetTrigger(nameof(AnimeTrigger.TrgOut));
        if (DrawTip() is { } tip)
        {
            text?.SetTextId(tip.textL);
            image?.Picture = tip.image;
        }
        textLoading?.Restart();
    }

    public void FromLoadingCore()
    {
        Log.Info("FromLoading");
        osa.AnimeRestart(nameof(AnimeTrigger.TrgOut));
        osa.ResetTrigger(nameof(AnimeTrigger.TrgIn));
        Platform.CollectGarbage();
    }

    public bool IsLoadScreenLoadingLoopCore() => osa.isWaitLoop;

    public bool CheckLoadFinishedCore() => !osa.GetBool(boolLoading);

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            Node.Destroy();
        else
            Node.SurviveSceneLoads();
    }

    protected override void OnDestroy() => Log.Info("LoadScreen OnDestroy");

    static LoadScreen? FindOrWarn()
    {
        if (InstanceOrNull is null)
            Log.Warn("LoadScreen not found");
        return InstanceOrNull;
    }

    /// <summary>The pictures of the tips that the cover may show.</summary>
    public static IEnumerable<Picture> TipPictures(GameContent content) =>
        content.All<TipsMaster>().Where(tip => !tip.disabled).Select(tip => tip.image).OfType<Picture>();

    static TipsMaster? DrawTip()
    {
        var unlocked = Preferences.GetInt(MasterManager.PP_TipsUnlock) != 0;
        var tips = DataAssetLoader
            .GetTipsMasters()
            ?.Where(tip => tip is { disabled: false } && (unlocked || tip.beforeTutorial))
            .ToList();
        return tips is { Count: > 0 } ? tips.RandomTakeOne() : null;
    }
}
