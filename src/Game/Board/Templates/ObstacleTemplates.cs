/*
 * Assembles the node trees that obstacles are made from. Common wraps a plain MechCtrl, while Kind
 * does the same for a subclass and first hands it its trigger names; both end in Obstacle, which
 * builds the picture, glints, debris, feedback and animator around the controller. Catalogue puts
 * the subclass templates into a MechTemplates component. The trigger constants join the two
 * halves: the names given to a controller have to be those that the animator listens for.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>The common obstacle, and one template for each group that has a class of its own.</summary>
public static class ObstacleTemplates
{
    /// <summary>
    /// Shared by the lists in OwnClasses and the OnAny calls in Obstacle; a name used on one side
    /// alone would start no clip.
    /// </summary>
    const string Break = "TrgBreak";
    const string Hit = "TrgHit";
    const string Renew = "TrgRenew";

    public static readonly Template<MechCtrl> Common = new("Mech", () => Obstacle(new MechCtrl()));

    /// <summary>
    /// Order and repeats in a trigger list reach TrgBreakAnimes unchanged, as with the two hits of
    /// Chest. WaterKinds is called inside the lambdas, so the master data is read when an obstacle
    /// is created and not when this class is initialised.
    /// </summary>
    static readonly ITemplate<MechCtrl>[] OwnClasses =
    [
        Kind(() => new BlueGem(), Break),
        Kind(() => new PinkGem(), Break),
        Kind(() => new Chest(), Break, Hit, Hit, Renew),
        Kind(() => new Thorn(), Break, Hit),
        Kind(() => new Wolf(), Break),
        Kind(() => new WaterWay { waterSign = WaterKinds().FirstOrDefault() }, Hit),
        Kind(() => new WaterSign(), Break),
        Kind(() => new WaterFish { checkMechs = WaterKinds() }, Break),
    ];

    public static readonly Template<MechTemplates> Catalogue = new(
        "MechTemplates",
        () => new Node().Add(new MechTemplates { mechTemplates = OwnClasses }).Node
    );

    /// <summary>The template of the group that is named like the class.</summary>
    static Template<MechCtrl> Kind<T>(Func<T> create, params string[] triggers)
        where T : MechCtrl =>
        new(
            $"Mech_{typeof(T).Name}",
            () =>
            {
                var mech = create();
                // Set before Obstacle adds the controller to a node, so the component never joins
                // the tree without its triggers.
                mech.TrgBreakAnimes = triggers;
                return Obstacle(mech);
            }
        );

    /// <summary>
    /// An empty group gives an empty array, and then waterSign above becomes null.
    /// </summary>
    static MechMaster[] WaterKinds() =>
        [
            .. MasterManager
                .Instance.mechDb.GetMechDatasFromGroup(new(nameof(WaterSign)))
                .Select(kind => kind.mechMaster),
        ];

    static Node Obstacle(MechCtrl mech)
    {
        var root = new Node { Tag = "Mech" };
        // The clips scale and turn this child and leave the root alone, so they don't overwrite a
        // scale or rotation set on the root.
        var picture = root.AddSprite(MechCtrl.PictureNodeName, null).Node;
        picture.Add<EzAnimeCtrl>();
        root.AddChild("Twinkle").Add(Twinkle());

        // The obstacle switches off every particle system among its own children, so the debris lies a level deeper.
        var remains = root.AddSprite("Remains", null, BoardLayers.Sparks);
        // The burst is built with a count of 0 and so holds no bits of its own; the system goes to
        // MechFeedback together with the remains.
        var debris = root.AddChild("Debris").AddChild("Bits").Add(BoardParts.Puff("bit_shard", 0));
        debris.PlayOnEnable = false;
        var feedback = root.Add(new MechFeedback(remains, debris));

        var animator = root.Add<Animator>().OnAny(Break, "Break").OnAny(Hit, "Hit").OnAny(Renew, "Renew");
        // The scale starts at 0.3, overshoots to 1.1 and settles at 1. The constant 0 for the
        // degrees also straightens a picture that an interrupted hit left tilted.
        animator.State("Appear", Pose(0.25f, Curve.Through(0.3f, 1.1f, 1), Curve.Constant(0)));
        animator.State(
            "Hit",
            Pose(0.3f, Curve.Through(1.22f, 0.92f, 1), Curve.Through(0, 10, -8, 4, 0)).At(0, feedback.Hit)
        );
        animator.State("Renew", Pose(0.3f, Curve.Through(0.7f, 1.12f, 1), Curve.Constant(0)).At(0, feedback.Renew));
        animator.State("Break", Pose(0.25f, Curve.Constant(1), Curve.Constant(0)).At(0, feedback.Break));
        // Added last, when the picture, the glints and the feedback are already in place for it to
        // find.
        root.Add(mech);
        return root;

        Clip Pose(float seconds, Curve scale, Curve degrees) =>
            new Clip(seconds).Scale(picture, scale).Rotate(picture, degrees);
    }

    /// <summary>The glints of a kind whose particle is named "Twinkle".</summary>
    static ParticleSystem Twinkle() =>
        new()
        {
            Picture = Pictures.Get("bit_spark"),
            Loop = true,
            Rate = 1.5f,
            Lifetime = 0.8f,
            StartSize = (0.18f, 0.3f),
            Shape = EmitterShape.Circle,
            ShapeScale = new Vector2(0.7f),
            SizeOverLife = float.SinPi,
            SortingLayer = BoardLayers.Sparks,
        };
}
