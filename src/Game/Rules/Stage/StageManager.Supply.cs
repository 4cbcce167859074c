using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>At least one new block in this many carries a ribbon, while ribbons are on.</summary>
    const int RibbonDenominator = 30;

    /// <summary>New blocks since the last ribbon.</summary>
    int notSpawnRibbon;

    /// <summary>New blocks since the last coin.</summary>
    int countNotSpawnCoin;

    /// <summary>A new block of a colour drawn by the level's weights, falling in from just above its cell.</summary>
    public BlockCtrl CreateRandomBlockByDesign(int x, int y, FieldData? fd)
    {
        var excluded = IsActivatedModeSkill_自カラーのピースを補充しない()
            ? activatedModeSkill!.color
            : Block.Color.Colorless;
        var color = lvlMan.GetBlockRandomColorByDesign(levelId, excluded);
        var isRibbon =
            fd is not { isMechBehind: true }
            && RandomUtil.DrawLotsDyDenominator(1, RibbonDenominator, ref notSpawnRibbon)
            && PlayerDataManager.InstanceOrNull is { isRibbon: true };
        return CreateBlock(color, x, y, isRibbon: isRibbon);
    }

    /// <summary>Whether one of so many new blocks brings a coin. The chance grows with every block that brought none.</summary>
    public bool CalcSpawnCoinRate(int blockCount, int coinCount)
    {
        if (blockCount <= 0 || (coinCount > 0 && env.isCoinNeverDup))
            return false;
        var waited = countNotSpawnCoin;
        var spawn = RandomUtil.DrawLotsDyDenominator(blockCount, env.numCoinDenominator, ref countNotSpawnCoin);
        Log.Info(
            $"CalcSpawnCoinRate({blockCount}), {spawn}, coinDenominator:{env.numCoinDenominator}, countNotSpawnCoin:{waited}"
        );
        return spawn;
    }

    /// <summary>Sends in one obstacle that an open goal waits for and of whose type none is on the board.</summary>
    void SpawnGoalMech(List<BlockCtrl> supplied)
    {
        if (supplied.Count == 0 || !status.IsRemainNormaSpawnMech())
            return;
        foreach (var type in status.GetRemainNormaSpawnMechTypes().Where(type => CountMechType(type) == 0).Take(1))
        {
            if (SpawnOnNewBlock(type, supplied, Block.InterType.Gravity) is { baseBlock: { } block } mech)
                Log.Info($"Spawn Mech : {mech.mx},{mech.my} <= {block.mx},{block.my}");
        }
    }

    void SpawnCoin(List<BlockCtrl> supplied)
    {
        var coinsDrop = PlayerDataManager.InstanceOrNull is { isCoinDrop: true };
        if (coinsDrop && CalcSpawnCoinRate(supplied.Count, CountMechType(MechType.Coin)))
            SpawnOnNewBlock(MechType.Coin, supplied, null);
    }

    int CountMechType(MechType type)
    {
        Prune(MECHS);
        return MECHS.Count(mech => mech.type == type && !mech.IsKilled);
    }

    MechCtrl? SpawnOnNewBlock(MechType type, List<BlockCtrl> supplied, Block.InterType? entry)
    {
        if (master.mechDb.GetMechDataFromType(type) is not { } data)
            return null;
        var mech = CreateMechCore(data);
        var block = supplied.MinBy(_ => Dice.Value)!;
        mech.InitFieldMech(block.mx, block.my, entry ?? mech.appear);
        block.AddAttachMech(mech);
        supplied.Remove(block);
        return mech;
    }
}
