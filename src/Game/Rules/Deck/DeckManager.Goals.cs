using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Tamber;

namespace Hexfable.Rules;

public partial class DeckManager
{
    const string AnyUnitPicture = "mech_unitlife";
    const string AnyBlockPicture = "24_apple";

    /// <summary>Drops the goals that ask for a colour this deck lacks, and gives each goal its picture.</summary>
    public void AdaptNorma(ref NormaData normaData)
    {
        foreach (var goal in normaData.vanishs)
        {
            if (goal.block is { } blockColor && GetUnit(blockColor) is null)
                Drop(goal, "block norma color:{0} not found", blockColor);
            if (goal.unit is { } unitColor and not Block.Color.Colorless && GetUnit(unitColor) is null)
                Drop(goal, "unit norma color:{0} not found", unitColor);
            AdaptNormaPicture(goal, false, false);
        }

        static void Drop(NormaVanish goal, string reason, Block.Color color)
        {
            goal.SetTarget("", NormaTarget.None);
            Debug.Instance.Log(reason, color);
        }
    }

    /// <summary>Sets a goal's picture and returns the goal.</summary>
    /// <param name="vanish">The goal.</param>
    /// <param name="ignoreDeck">Show a colour goal without its character.</param>
    /// <param name="byEquip">Take the character from the equipped ones, for screens shown before the deck is built.</param>
    public NormaVanish AdaptNormaPicture(NormaVanish vanish, bool ignoreDeck, bool byEquip)
    {
        if (vanish.mech is { } group && master.mechDb.GetMechDatasFromGroup(group) is [var mech, ..])
            (vanish.picture, vanish.sprite) = (mech.pictures.FirstOrDefault() ?? "", mech.sprite);
        if (vanish.unit is { } unitColor)
            Show(CharacterOf(unitColor)?.picture ?? AnyUnitPicture);
        if (vanish.block is { } blockColor)
            Show(CharacterOf(blockColor)?.blockPicture ?? AnyBlockPicture);
        if (vanish.shape is { } shape)
            Show(master.GetShapePicture(shape));
        if (!string.IsNullOrEmpty(vanish.item))
            vanish.sprite = master.GetItemMaster(vanish.item).sprite;
        return vanish;

        void Show(string picture) =>
            (vanish.picture, vanish.sprite) = (picture, DataAssetLoader.GetNormaSprite(picture));

        UnitMaster? CharacterOf(Block.Color color)
        {
            if (byEquip)
                return GetDeterminedDeckUnitMasters().ElementAtOrDefault((int)color);
            return ignoreDeck ? null : GetUnit(color)?.unitMaster;
        }
    }
}
