using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Player;

namespace Hexfable.Skills;

/// <summary>The likeness of a unit while it travels to Alice.</summary>
public sealed class Alice2_AttachData : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public SpriteRenderer[] heartCompos = [];

    /// <summary>The marks of the passives: lines rising, falling and upright, and the fish.</summary>
    public SpriteRenderer icon_LineSkill01 = null!,
        icon_LineSkill02 = null!,
        icon_LineSkill03 = null!,
        icon_FishSkill01 = null!;

    /// <summary>Switches on the mark of the unit's passive, and shows its hearts.</summary>
    public void CreateIcon(UnitCtrl unit, Block.SMLType size)
    {
        (size == Block.SMLType.L ? icon_FishSkill01 : LineIcon(unit)).Node.SetActive(true);
        var hearts = PlayerDataManager.InstanceOrNull is { isUnitLifeOn: true } ? (int)size + 1 : 0;
        UnitCtrl.ShowHearts(heartCompos, hearts, unit.heart);
    }

    public void ChangeImage(string pictureName) =>
        spriteRenderer.Picture =
            DataAssetLoader.Instance?.unitImages.LastOrDefault(image => image.Name == pictureName)
            ?? spriteRenderer.Picture;

    SpriteRenderer LineIcon(UnitCtrl unit) =>
        (unit.unitDir60 > 0 ? unit.unitDir60 - 1 : Dice.Range(0, 3)) switch
        {
            0 => icon_LineSkill03,
            1 => icon_LineSkill02,
            _ => icon_LineSkill01,
        };
}
