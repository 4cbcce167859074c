/*
 * Draws a character's card from a UnitMaster and passes on the number of a clicked card. SetUnitId
 * looks the master up by number, while SetUnitMaster takes it directly; both return early for a
 * value the card already has, and otherwise redraw through SetUnitParameter. The unitId they leave
 * behind is what UnitClickInject hands to GameEnv, which outlives the scene.
 */
using System.Diagnostics.CodeAnalysis;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>A character's card. Every part of it is optional.</summary>
public sealed class UnitDataInject : Component
{
    public Image? unitImage;
    public Image? blockImage;
    public Text? unitName;
    public Text? unitSource;
    public Text? unitSkillDescription;
    public LocaleTextInject? unitNameLTI;
    public LocaleTextInject? unitSourceLTI;
    public LocaleTextInject? unitSkillDescriptionLTI;
    public Node? equipObject;
    public int unitId;

    UnitMaster? unitMaster;

    public UnitMaster? GetUnitMaster() => unitMaster;

    public void SetUnitId(int id)
    {
        if (id == unitId)
            return;
        if (MasterManager.InstanceOrNull is { } masters)
            unitMaster = masters.GetUnitMaster(id);
        SetUnitParameter();
        unitId = id;
    }

    /// <summary>
    /// Null empties the card: the number becomes 0 and both images are switched off.
    /// </summary>
    public void SetUnitMaster(UnitMaster? master)
    {
        if (master == unitMaster)
            return;
        (unitMaster, unitId) = (master, master?.unitId ?? 0);
        SetUnitParameter();
    }

    public void Equip(bool equip) => equipObject?.SetActive(equip);

    /// <summary>
    /// The localised view wins when both are present, and takes the text's id; the plain text gets
    /// the words themselves.
    /// </summary>
    static void Show(LocaleTextInject? localised, LocaleTextID? textId, Text? plain, LocaleTextText text)
    {
        if (localised is not null)
            localised.SetTextId(textId);
        else
            plain?.Content = text.mainText;
    }

    void SetUnitParameter()
    {
        var unit = unitMaster;
        unitImage?.Enabled = unit is not null;
        blockImage?.Enabled = unit is not null;
        // The mark comes from the player's own record, found by the unit's guid. A unit without a
        // record compares null with A_Equip, so it counts as not equipped.
        if (PlayerDataManager.InstanceOrNull is { } player)
            Equip(unit is not null && player.GetUnitInfo(unit.guid)?.state == Inventory.UnitState.A_Equip);
        if (unit is null)
            return;
        unitImage?.Picture = DataAssetLoader.GetNormaSprite(unit);
        blockImage?.Picture = DataAssetLoader.GetNormaSprite(unit.blockPicture);
        Show(unitNameLTI, unit.unitNameL, unitName, unit.GetUnitName());
        Show(unitSourceLTI, unit.sourceL, unitSource, unit.GetSource());
        if (unit.skillData is { } skill)
            Show(unitSkillDescriptionLTI, skill.descriptionL, unitSkillDescription, skill.GetDescription());
    }
}

/// <summary>Remembers which character's card was clicked, for the window that opens next.</summary>
public sealed class UnitClickInject : Component
{
    public Button? button;
    public UnitDataInject targetUnit = null!;

    /// <summary>
    /// The number is read at the click, so a card reused for another unit reports the new one.
    /// </summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Bound to control events, which hand over their sender.")]
    public void SetClickUnitId(object? sender = null) => GameEnv.InstanceOrNull?.SetClickUnitId(targetUnit.unitId);
}
