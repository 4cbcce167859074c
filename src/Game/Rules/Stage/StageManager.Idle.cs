using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Rules;

public partial class StageManager
{
    const float HintAfterSeconds = 5;
    const float HintTimerStart = -1;

    /// <summary>Idle seconds since the last hint. A move does not reset it.</summary>
    float idleTimer = HintTimerStart;

    /// <summary>Waits for a touch: asks for a shuffle when no move is left, and hints at one now and then.</summary>
    void Idle()
    {
        var playable = 0;
        foreach (var cluster in blockClusters)
            playable += IsPlayable(cluster) ? 1 : 0;

        if (playable == 0 && !IsEditing)
        {
            Log.Info($"{Clock.Frame}:ForceShuffle!");
            master.TrgShuffle();
            phase = Phase.IdleShuffleReserve;
            return;
        }

        status.ResetContinuousShuffleCount();
        if (!isBlockMoving)
            idleTimer += Clock.Delta;
        if (idleTimer > HintAfterSeconds && playable > 0)
            ShowHint(playable);
    }

    bool IsPlayable(BlockCluster cluster) => cluster.tappable && cluster.count >= env.numSGMin;

    /// <summary>Blinks one of the playable clusters; of several, never the last.</summary>
    void ShowHint(int playable)
    {
        idleTimer = HintTimerStart;
        var cluster = blockClusters.Where(IsPlayable).ElementAt(Dice.Range(0, playable - 1));
        foreach (var block in cluster.members)
            block.SetClusterNotice();
        AudioManager.InstanceOrNull?.ヒント音.PlayOneShot();
    }
}
