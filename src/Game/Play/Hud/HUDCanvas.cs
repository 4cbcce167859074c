using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Hexfable.Skills;

namespace Hexfable.Play;

/// <summary>The root of the in-play display, with its row of item buttons.</summary>
public partial class HUDCanvas : RestartableView, IItemBar
{
    public static HUDCanvas? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool ui_2_0 = true;

    /// <summary>The place in the layout where the board belongs.</summary>
    public Node? gameField;

    // TODO: the item buttons and the per-unit skill buttons behind all of these
    public Skill? GetLastItemSkill() => null;

    public bool IsLastItemSkillOn() => false;

    public bool IsSkillAvailable(Skill skill) => false;

    public void ConsumeItem(Skill skill, Action success, Action error) => error();

    public void DecSkill(Skill skill, bool standalone) { }

    public void ForceCancelLastSkill() { }

    public void ResetISkills(bool standalone) { }

    public void obsoleteResetLSkills() { }

    public void SetEnableConfigButton(bool enable) { }

    public Skill? obsolete_GetLSkill(string className) => null;

    protected override void OnCreate() => Instance = this;
}
