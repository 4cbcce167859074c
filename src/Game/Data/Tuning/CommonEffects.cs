using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Data;

/// <summary>The pace of the board. Durations and waits are in seconds.</summary>
public sealed class CommonEffects : DataAsset
{
    [Obsolete("Units show by themselves that their skill is ready.")]
    public ITemplate<EffectWithArg>? SkillStandByObjTemplate;
    public ITemplate<EffectWithArg>? Heart2Effect;

    /// <summary>Shown on the cell of a newly made piece.</summary>
    public ITemplate<EffectWithArg>? EffectAppearObjTemplate;

    /// <summary>For the first cell of a fall.</summary>
    public float gravityDurationFirst = 0.16f;

    /// <summary>For each further cell.</summary>
    public float gravityIntervalDuration = 0.15f;
    public float gravityDurationSpeedupMax = 3;
    public int gravityDurationSpeedupThresholdA = 10;
    public int gravityDurationSpeedupThresholdB = 40;

    /// <summary>Cells above its target at which a new piece starts to fall.</summary>
    public int gravitySupplyHeight = 1;
    public AnimationSet[] gravityAnimationSetFirst = [];
    public float achillesDuration = 0.5f;
    public AnimationSet achillesAnimationSet;
    public float shuffleDuration = 0.5f;
    public float shuffleInDuration = 0.5f;
    public float shuffleStayDuration = 0.5f;
    public float shuffleOutDuration = 0.5f;
    public AnimationSet shuffleAnimationSet;
    public float beforeShuffleWait = 0.3f;

    /// <summary>Between the first units of the bonus phase; it shrinks by the speed-up with each one.</summary>
    public float movesToUnitStartWait = 0.2f;
    public float movesToUnitFastestWait = 0.12f;
    public float movesToUnitSpeedup = 0.01f;
    public float secondaryExplosionWait = 0.5f;

    public int BackOrderInLayer;
    public int BackSortingLayerID;
    public int MidOrderInLayer;
    public int MidSortingLayerID;
    public int MidFrontOrderInLayer;
    public int MidFrontSortingLayerID;
    public int FrontOrderInLayer;
    public int FrontSortingLayerID;
    public int SurfaceOrderInLayer;
    public int SurfaceSortingLayerID;

    /// <summary>The animation of a fall over that many cells; the last one serves for any distance not listed.</summary>
    public AnimationSet GetGravityAnimationSetFirst(int distance)
    {
        foreach (var set in gravityAnimationSetFirst)
        {
            if (set.distanceFrom <= distance && distance <= set.distanceTo)
                return set;
        }
        return gravityAnimationSetFirst[^1];
    }

    /// <summary>The factor on the time of a cell, by which long falls speed up between the two thresholds.</summary>
    public float GetDurationRate(int interval)
    {
        var (from, to) = (gravityDurationSpeedupThresholdA, gravityDurationSpeedupThresholdB);
        if (interval <= from)
            return 1;
        if (interval > to)
            return 1 / gravityDurationSpeedupMax;
        return 1 / (1 + (gravityDurationSpeedupMax - 1) * (interval - from) / (to - from));
    }

    /// <summary>How a piece travels and squashes on a move within a range of distances.</summary>
    public struct AnimationSet(Curve? move, Ease moveEase, Curve? scaleX, Curve? scaleY)
    {
        public int distanceFrom;
        public int distanceTo;
        public Curve? move = move;
        public Ease moveEase = moveEase;
        public Curve? scaleX = scaleX;
        public Curve? scaleY = scaleY;
    }
}
