/*
 * Tests each obstacle master for flags that contradict each other or its layer, for effects that
 * could not go off, and for too few pictures. Check runs CheckFlags and CheckEffects on every
 * master in turn, and all failures are reported separately. Many conditions have the form "not A,
 * or B", which demands B only where A holds.
 */
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Data;

/// <summary>The flags of an obstacle combine into something that the board can play.</summary>
sealed class ObstacleRule : ContentRule
{
    protected override void Check()
    {
        ExpectUnique(Content.All<MechMaster>(), "typeStr", mech => mech.typeStr);
        foreach (var mech in Content.All<MechMaster>())
        {
            CheckFlags(mech);
            CheckEffects(mech);
            // An obstacle with 3 hit points needs 3 pictures, while one with infinite hp needs
            // just one.
            var needed = float.IsFinite(mech.hp) ? mech.hp : 1;
            Expect(mech.pictures.Length >= needed, mech, "pictures", "needs one for each hit point.");
        }
    }

    void CheckFlags(MechMaster mech)
    {
        if (mech.layer == MapLayer.Mid)
        {
            Expect(mech.unify, mech, "unify", "is needed on Mid, or clusters count blocks that cannot be tapped.");
            Expect(mech.obstacle, mech, "obstacle", "is needed on Mid, or the forced shuffle never comes.");
            Expect(mech.antiIncrease, mech, "antiIncrease", "is needed on Mid, since wolves ignore layers.");
        }
        Expect(!mech.levitate || mech.bind, mech, "levitate", "holds a block only together with bind.");
        Expect(!mech.puyo || mech.layer != MapLayer.Back, mech, "puyo", "on Back, the splash would kill the block.");
        Expect(
            new MechData(mech).together || mech.appear == Block.InterType.Instant,
            mech,
            "appear",
            "must be Instant for a kind that does not move with its block."
        );
    }

    void CheckEffects(MechMaster mech)
    {
        var actsWhenHit = mech.className != "" || mech.groupStr == "WaterWay";
        // The yubaku flag needs countEach whatever the hp, while an obstacle that merely acts when
        // hit needs it only if its hp is infinite.
        if (mech.yubaku || (actsWhenHit && float.IsInfinity(mech.hp)))
            Expect(mech.countEach, mech, "countEach", "is needed, or a hit sets nothing off.");
        // Content without any shapes skips this test, as there is nothing to look the type up in.
        if (mech.yubaku && Content.All<ShapeMaster>().ToArray() is { Length: > 0 } shapes)
        {
            var isEnabled = shapes.Any(shape => shape.type == mech.yubakuShapeType && !shape.disabled);
            Expect(isEnabled, mech, "yubakuShapeType", "must be an enabled shape.");
        }
    }
}
