/*
 * Tracks how much of each level goal is left and tells when all are met. SetLevelNorma loads the
 * goals, DecNorma takes one off each goal that matches what its caller reports, and AreGoalsMet
 * reads the outcome. Goals and numNormas are joined by slot, so a level may have at most
 * Norma.VanishMax goals. Single counts change through SetNorma, which keeps the HUD in step.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;

namespace Hexfable.Rules;

public partial class StatusManager
{
    /// <summary>The goal slots whose obstacles arrive with the refill.</summary>
    readonly List<int> spawnNormaIndexs = [];

    /// <summary>What is left of each goal; it keeps going down below 0.</summary>
    int[] numNormas = new int[Norma.VanishMax];
    NormaData? normaNow;

    /// <summary>
    /// Empty while no goals are loaded, so loops over it do nothing and AreGoalsMet returns false.
    /// </summary>
    NormaVanish[] Goals => normaNow?.vanishs ?? [];

    static MechDB MechDb => MasterManager.Instance.mechDb;

    public int GetNorma(int idx) => numNormas[idx];

    /// <summary>Sets what is left of a goal. The HUD's particle flies from <paramref name="obj"/>.</summary>
    public void SetNorma(int idx, int num, Node? obj)
    {
        var preNum = numNormas[idx];
        numNormas[idx] = num;
        // InitNorma also walks slots past the end of Goals; those are passed to the HUD as not
        // enabled.
        HUDNormaView.Instance?.SetNorma(idx, num, preNum, Goals.ElementAtOrDefault(idx) is { isEnable: true }, obj);
    }

    public void InitNorma()
    {
        // With a new array the previous count is 0 too, so the HUD is not told of a drop from the
        // old count.
        numNormas = new int[Norma.VanishMax];
        for (var slot = 0; slot < numNormas.Length; slot++)
            SetNorma(slot, 0, null);
    }

    /// <summary>Takes on a level's checked goals, move limit and score marks.</summary>
    public void SetLevelNorma(NormaData? norma)
    {
        if (hud2_0 && HUDScoreView.Instance is { } scoreView)
        {
            var stars = StageManager.Instance!.GetCheckedNormaStarScores();
            scoreView.FsmSetStarScore(stars[0], stars[1], stars[2]);
        }
        // Must be set before SetUpGoal runs, because SetNorma looks up isEnable through Goals. A
        // null drops the goals and spawn slots but leaves the counts and moves as they were.
        normaNow = norma;
        spawnNormaIndexs.Clear();
        if (norma is null)
            return;

        SetMoves(norma.steps);
        numMaxScore = norma.gaugeMaxScore;
        foreach (var (slot, goal) in Goals.Index())
            SetUpGoal(slot, goal);
        HUDNormaView.Instance?.ChangeNormaMultiple(Goals.Count(goal => goal.num > 0) > 1);
        HUDNormaView.Instance?.RefreshNormaLayout();
    }

    /// <summary>Counts down every goal that asks for one of the things given.</summary>
    public void DecNorma(
        Node? obj,
        MechGroup? mt = null,
        Block.Color? ut = null,
        Block.Color? bt = null,
        ShapeType? st = null,
        string? it = null
    )
    {
        for (var slot = 0; slot < Goals.Length; slot++)
        {
            var goal = Goals[slot];
            // One call takes at most 1 from a slot, however many tests match, but can lower
            // several slots. With ut given, a goal for that colour at 5 and a Colorless goal at 3
            // become 4 and 2, and the event below is counted twice.
            var matches =
                (mt is not null && goal.mech == mt)
                || (ut is not null && (goal.unit == ut || goal.unit == Block.Color.Colorless))
                || (bt is not null && goal.block == bt)
                || (st is not null && goal.shape == st)
                || (it is not null && goal.item == it);
            if (!matches)
                continue;
            SetNorma(slot, numNormas[slot] - 1, obj);
            UpdateGameEvent(GameEventTrigger.Type.ノルマが減った, 1);
        }
    }

    public bool IsRemainNormaSpawnMech() => spawnNormaIndexs.Exists(slot => numNormas[slot] > 0);

    /// <summary>The obstacle types that the refill may still send in.</summary>
    public MechType[] GetRemainNormaSpawnMechTypes() =>
        [
            .. spawnNormaIndexs
                .Where(slot => numNormas[slot] > 0)
                .SelectMany(slot => MechDb.GetMechDatasFromGroup(Goals[slot].mech!))
                .Select(mech => mech.type),
        ];

    void SetUpGoal(int slot, NormaVanish goal)
    {
        SetNorma(slot, goal.num, null);
        HUDNormaView.Instance?.SetNormaColor(slot, goal);
        // A sprite on the goal wins over a picture name; with neither, the HUD's image is not
        // touched.
        if (goal.sprite is not null || !string.IsNullOrEmpty(goal.picture))
            HUDNormaView.Instance?.SetNormaImage(
                slot,
                goal.sprite ?? DataAssetLoader.GetNormaSprite(goal.picture),
                false
            );
        // One spawning member is enough to list the group's slot. The test for a group here is
        // what lets GetRemainNormaSpawnMechTypes use mech without a null check.
        if (goal is { num: > 0, mech: { } group } && MechDb.GetMechDatasFromGroup(group).Any(mech => mech.spawn))
            spawnNormaIndexs.Add(slot);
    }

    /// <summary>A level without any goal is never cleared.</summary>
    bool AreGoalsMet()
    {
        // Counts of 0 and -1 are met, 0 and 2 are not. Disabled goals are skipped, so if no goal
        // is enabled this stays false.
        var anyMet = false;
        for (var slot = 0; slot < Goals.Length; slot++)
        {
            if (!Goals[slot].isEnable)
                continue;
            if (numNormas[slot] > 0)
                return false;
            anyMet = true;
        }
        return anyMet;
    }
}
