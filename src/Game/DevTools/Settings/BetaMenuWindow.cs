/*
 * Runs a menu of test buttons that change the player's record. OnStart fills in the options, binds
 * them and the buttons, and then closes the menu, so it begins hidden. The clears for one level,
 * for the main levels and for the slider's range meet in Clear, which writes the records and saves
 * once. OnBetaMenuButton toggles the window and its close button together.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The testers' menu: endless hearts, clears without playing, and a rehearsal of the update notice.</summary>
public sealed partial class BetaMenuWindow : Component
{
    const int OneHour = 3600;

    public Node betaMenuWindow = null!;
    public Button closeWindow = null!;
    public Button btnAddOneHourLife = null!;
    public Button btnNewVersionDebug = null!;
    public Button levelRestart = null!;
    public Button allStar3Clear = null!;
    public Button getStar3Clear = null!;
    public Button resetDailyMovie = null!;
    public Button resetRequestHeart = null!;
    public Button resetDailyLevel = null!;
    public Button resetAchievements = null!;
    public Button btnRestoreDefaultBetaOption = null!;

    public static BetaMenuWindow? Instance => Registered<BetaMenuWindow>.Instance;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    static LevelDesignManager Levels => LevelDesignManager.Instance;

    static int LevelId => GameEnv.Instance.numLevelId;

    static SerializableGuid[] MainLevels => Levels.GetLevelGuidsInChapterGroup(Level.GroupMain);

    /// <summary>The version after <paramref name="version"/> in its third number.</summary>
    public static string NextVersion(string version)
    {
        // The parts count as numbers, so "1.4.9" gives "1.4.10". A fourth part is dropped. With
        // two parts Build is -1, so "1.4" gives "1.4.0". Text that is not a version makes Parse
        // throw.
        var now = Version.Parse(version);
        return $"{now.Major}.{now.Minor}.{now.Build + 1}";
    }

    /// <summary>Opens the menu, or closes it when it is open. Every close saves the player's record.</summary>
    /// <param name="off">Close it, whatever its state.</param>
    public void OnBetaMenuButton(bool off)
    {
        var disable = off || betaMenuWindow.ActiveSelf;
        Debug.Instance.Log("OnBetaMenuButton: off:{0}, disable:{1}", off, disable);
        betaMenuWindow.SetActive(!disable);
        closeWindow.Node.SetActive(!disable);
        // OnStart closes the menu through here too, so the record is also saved once at the start.
        if (disable)
            PlayerDataManager.Save();
    }

    /// <summary>
    /// The cast in OnStarXClearApply cuts the slider's fraction off: at 12.7 the main levels
    /// numbered 12 or lower are cleared.
    /// </summary>
    public void OnStar3ClearApply(Slider slider) => OnStarXClearApply(slider, 3);

    public void OnStar2ClearApply(Slider slider) => OnStarXClearApply(slider, 2);

    /// <summary>Clears the main levels up to the slider's number.</summary>
    public void OnStarXClearApply(Slider slider, int star) =>
        Clear(MainLevels.Where(guid => Levels.GetLevelNumber(Levels.GetLevelId(guid)) <= (int)slider.Value), star);

    public void OnUnlockNextLevel()
    {
        // Does nothing without a current level or when no id above 0 follows it.
        if (LevelId > 0 && Levels.GetNextLevelId(LevelId) is > 0 and var next)
            Player.UnlockLevel(Levels.GetLevelGuid(next));
    }

    protected override void OnCreate() => Registered<BetaMenuWindow>.Instance = this;

    protected override void OnStart()
    {
        InitUIValue_BetaOption();
        BindOptions();
        BindButtons();
        OnBetaMenuButton(off: true);
        closeWindow.Clicked.Replace(() => OnBetaMenuButton(off: true));
    }

    static void Clear(IEnumerable<SerializableGuid> levels, int star)
    {
        // Guids that convert to false are passed over, so no clear is recorded for them.
        foreach (var guid in levels.Where(guid => guid))
            Player.SetClearInfo(guid, true, star, 0, 0, false);
        // One save after the loop covers the whole batch, even when it was empty.
        PlayerDataManager.Save();
    }

    void BindButtons()
    {
        btnAddOneHourLife.Clicked.Replace(() => Player.AddStaminaInfinity(OneHour));
        // Counts from the running version at each press, so pressing twice asks for the same
        // version again.
        btnNewVersionDebug.Clicked.Replace(() =>
            Player.SetTargetVersion(NextVersion(Platform.Version), fromBackend: true)
        );
        levelRestart.Clicked.Replace(DevPopupWindow.RestartLevel);
        allStar3Clear.Clicked.Replace(() => Clear(MainLevels, 3));
        // The level is looked up at the press, not at binding, so it is the one current at that
        // moment.
        getStar3Clear.Clicked.Replace(() => Clear([Levels.GetLevelGuid(LevelId)], 3));
        // These three buttons are left without listeners.
        resetDailyMovie.Clicked.RemoveAll();
        resetRequestHeart.Clicked.RemoveAll();
        resetDailyLevel.Clicked.RemoveAll();
        resetAchievements.Clicked.Replace(() => AchievementManager.Instance.ResetAllAchievements());
        btnRestoreDefaultBetaOption.Clicked.Replace(RestoreDefault_BetaOption);
    }
}
