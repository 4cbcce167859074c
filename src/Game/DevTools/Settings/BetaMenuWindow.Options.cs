/*
 * Shows the test options that Player holds in one slider and a set of toggles.
 * InitUIValue_BetaOption copies the values into the controls through the Set_ methods, and
 * BindOptions then settles what a change by hand does. Nothing here writes a control's value back
 * to Player.
 */
using System.Globalization;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.DevTools;

// The test options are fixed in this build: their controls show them, and change nothing.
public sealed partial class BetaMenuWindow
{
    public Slider sldUnitSkillRank = null!;
    public Toggle tglAllMembers = null!;
    public Toggle tglUnlockAllLevels = null!;
    public Toggle tglSlipDownMutually = null!;
    public Toggle tglRibbon = null!;
    public Toggle tglComingSoonAchievement = null!;
    public Toggle tglMaintenance = null!;
    public Toggle tglFps20GC = null!;

    /// <summary>
    /// Looked up on first use and then kept, so the slider must be assigned before that.
    /// </summary>
    Text txtUnitSkillRank => field ??= sldUnitSkillRank.Node.Find("Text")!.Require<Text>();

    public void InitUIValue_BetaOption()
    {
        Set_UnitSkillRank(Player.numUnitSkillRank, uiVal: true);
        Set_AllMembers(Player.isAllMembers, uiVal: true);
        Set_UnlockAllLevels(Player.isUnlockAllLevels, uiVal: true);
        Set_SlipDownMutually(Player.isSlipDownMutually, uiVal: true);
        Set_Ribbon(Player.isRibbon, uiVal: true);
        Set_ComingSoonAchievement(Player.isComingSoonAchievement, uiVal: true);
        Set_Maintenance(Player.isMaintenance, uiVal: true);
        Set_Fps20GC(Player.isFps20GC, uiVal: true);
    }

    public void RestoreDefault_BetaOption()
    {
        // Must come first, since the next call reads the values to show from Player.
        Player.RestoreDefault_BetaOptionData();
        InitUIValue_BetaOption();
    }

    /// <summary>
    /// The label follows every call. The slider is written with uiVal only, as a call without it
    /// comes from the slider itself.
    /// </summary>
    public void Set_UnitSkillRank(float num, bool uiVal)
    {
        // The format leaves no decimals and no point: 3 gives "3", and 2.6 gives "3".
        txtUnitSkillRank.Content = num.ToString("0.", CultureInfo.InvariantCulture);
        if (uiVal)
            sldUnitSkillRank.SetValue(num);
    }

    public void Set_AllMembers(bool on, bool uiVal) => Show(tglAllMembers, on, uiVal);

    public void Set_UnlockAllLevels(bool on, bool uiVal) => Show(tglUnlockAllLevels, on, uiVal);

    public void Set_SlipDownMutually(bool on, bool uiVal) => Show(tglSlipDownMutually, on, uiVal);

    public void Set_Ribbon(bool on, bool uiVal) => Show(tglRibbon, on, uiVal);

    public void Set_ComingSoonAchievement(bool on, bool uiVal) => Show(tglComingSoonAchievement, on, uiVal);

    public void Set_Maintenance(bool on, bool uiVal) => Show(tglMaintenance, on, uiVal);

    public void Set_Fps20GC(bool on, bool uiVal) => Show(tglFps20GC, on, uiVal);

    /// <summary>
    /// Without uiVal this does nothing, as there is no label to keep in step.
    /// </summary>
    static void Show(Toggle toggle, bool on, bool uiVal)
    {
        if (uiVal)
            toggle.SetValue(on);
    }

    void BindOptions()
    {
        // Passing false keeps the slider from being set again from within its own change.
        sldUnitSkillRank.Changed.Replace(value => Set_UnitSkillRank(value, uiVal: false));
        Toggle[] toggles =
        [
            tglAllMembers,
            tglUnlockAllLevels,
            tglSlipDownMutually,
            tglRibbon,
            tglComingSoonAchievement,
            tglMaintenance,
            tglFps20GC,
        ];
        // A toggle pressed by hand changes its look alone, until InitUIValue_BetaOption shows
        // Player's value again.
        foreach (var toggle in toggles)
            toggle.Changed.RemoveAll();
    }
}
