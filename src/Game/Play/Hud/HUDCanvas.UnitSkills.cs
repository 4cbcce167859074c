/*
 * Ties the skill of each unit to a slot made of an image, a button, a number and a count.
 * AdoptUnitSkillSlots, run by Restart, copies the public arrays and starts with zero counts and no
 * skills; BindUnitSkills fills the slots after that. Later calls find a slot by the skill's place
 * in obsolete_skillLSkills, so a skill that was not bound changes nothing.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;
using Hexfable.Skills;

namespace Hexfable.Play;

// The older buttons, one for the skill of each unit of the deck. They stay empty while mode skills are switched off.
public sealed partial class HUDCanvas
{
    public Image[] obsoleteLSkillImages = [];
    public Button[] obsoleteLSkillButtons = [];
    public Number[] obsoleteLSkillNumbers = [];

    Image[] obsolete_imgLSkills = [];
    Button[] obsolete_btnLSkills = [];
    Number[] obsolete_numberLSkills = [];
    int[] obsolete_numLSkills = [];
    Skill?[] obsolete_skillLSkills = [];

    public void obsoleteResetLSkills()
    {
        if (Records.isModeSkillOn)
            BindUnitSkills(DeckManager.Instance!.GetBaseUnits());
    }

    /// <summary>Gives each slot the picture and the skill of one unit, as far as there are both.</summary>
    public void BindUnitSkills(UnitData[] units)
    {
        foreach (var (i, (unit, image)) in units.Zip(obsolete_imgLSkills).Index())
        {
            image.Node.SetActive(true);
            image.Picture = DataAssetLoader.GetNormaSprite(unit.picture);
            // The skill has to be in the array before obsolete_SetLSkill is called, because that
            // method finds the slot by searching for it.
            var skill = obsolete_skillLSkills[i] = Skill.Attach(image.Node, unit.className, unit.skillData);
            skill.CreateForItem(unit, null);
            obsolete_SetLSkill(skill, 0);
            obsolete_btnLSkills[i].Clicked.Replace(() => { });
            if (i == 0)
                obsolete_btnLSkills[i].Interactable = false;
        }
    }

    public void obsolete_SetLSkill(Skill? skill, int num)
    {
        if (SlotOf(skill) is var i and >= 0)
            obsolete_numberLSkills[i].SetValue(obsolete_numLSkills[i] = num);
    }

    public void obsolete_IncLSkill(Skill? skill)
    {
        if (SlotOf(skill) is var i and >= 0)
            obsolete_SetLSkill(skill, obsolete_numLSkills[i] + 1);
    }

    public void obsolete_IncLSkill(string className) => obsolete_IncLSkill(obsolete_GetLSkill(className));

    /// <summary>
    /// Unbound slots hold null, hence the null check in the match. If two units share a class name,
    /// the first slot wins.
    /// </summary>
    public Skill? obsolete_GetLSkill(string className) =>
        Array.Find(obsolete_skillLSkills, skill => skill?.className == className);

    /// <summary>
    /// Null is answered before the search: empty slots hold null too, and IndexOf would return the
    /// first of them.
    /// </summary>
    int SlotOf(Skill? skill) => skill is null ? -1 : Array.IndexOf(obsolete_skillLSkills, skill);

    void AdoptUnitSkillSlots()
    {
        obsolete_imgLSkills = [.. obsoleteLSkillImages];
        obsolete_btnLSkills = [.. obsoleteLSkillButtons];
        obsolete_numberLSkills = [.. obsoleteLSkillNumbers];
        // The image array sets the number of slots; the button and number arrays are read with the
        // same index and must be at least as long.
        obsolete_numLSkills = new int[obsoleteLSkillImages.Length];
        obsolete_skillLSkills = new Skill?[obsoleteLSkillImages.Length];
    }
}
