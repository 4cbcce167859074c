using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Rules;

namespace Hexfable.Skills;

/// <summary>An item that flies to the moves display and changes the moves, one at a time.</summary>
public abstract class MovesItem<TData>(int step) : HudItem<TData>("Null_Target_MoveArea")
    where TData : ItemEffectData
{
    const float StepSeconds = 0.1f;

    protected abstract int Count { get; }

    protected override IEnumerable<float> Arrive()
    {
        for (var left = Count; left > 0; left--)
        {
            StatusManager.Instance!.IncMoves(step);
            yield return StepSeconds;
        }
    }
}

public sealed class ItemMoveData : ItemEffectData;

/// <summary>Adds three moves.</summary>
public sealed class ItemMove() : MovesItem<ItemMoveData>(+1)
{
    protected override int Count => 3;
}

/// <summary>Takes the moves that the chosen league difficulty costs on this level.</summary>
public abstract class LeagueHandicap<TData>() : MovesItem<TData>(-1)
    where TData : ItemEffectData
{
    protected override int Count => LevelDesignManager.Instance.GetLevelDecMovesByLeagueDifficulty(env.numLevelId);
}

public sealed class ItemMoveDec1Data : ItemEffectData;

/// <summary>The handicap of the league's first hard step.</summary>
public sealed class ItemMoveDec1 : LeagueHandicap<ItemMoveDec1Data>;

public sealed class ItemMoveDec2Data : ItemEffectData;

/// <summary>The handicap of the league's second hard step.</summary>
public sealed class ItemMoveDec2 : LeagueHandicap<ItemMoveDec2Data>;
