using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Rules;

/// <summary>Everything that one play of a stage counts: moves, goals, score, coins, and the verdict on them.</summary>
public partial class StatusManager : RestartableView
{
    /// <summary>The effects that must end before the result is shown.</summary>
    readonly List<Node> playingEffects = [];
    Debug? dbg;
    GameEnv? env;
    int continueCount;

    public static StatusManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Moves made.</summary>
    public int numSteps { get; private set; }

    /// <summary>Moves left.</summary>
    public int numMoves { get; set; }

    /// <summary>Forced shuffles since the board last had a move.</summary>
    public int continuousShuffleCount { get; private set; }

    public bool IsFailureCauseShuffle =>
        continuousShuffleCount >= MasterManager.Instance.generalSettings.ShuffleGameOverCount;

    /// <summary>The HUD draws itself from its state machines; otherwise the score bar is drawn from here.</summary>
    public bool hud2_0 => HUDCanvas.Instance?.ui_2_0 ?? true;

    public bool IsEffectsPlaying
    {
        get
        {
            ForgetEndedEffects();
            return playingEffects.Count > 0;
        }
    }

    public override void Restart()
    {
        dbg = Debug.Instance;
        env ??= GameEnv.Instance;
        InitSteps();
        InitBlocks();
        InitUnits();
        InitMechs();
        InitRibbons();
        InitMoves();
        InitNorma();
        InitScore();
    }

    /// <summary>A clear wins over running out of moves. A level without a move limit fails only by shuffles.</summary>
    public StatusCheckResult CheckStatus()
    {
        if (AreGoalsMet())
            return StatusCheckResult.Sucess;
        if (normaNow is { steps: > 0 } && numMoves <= 0)
            return StatusCheckResult.Failure;
        return IsFailureCauseShuffle ? StatusCheckResult.FailureCauseShuffle : StatusCheckResult.None;
    }

    public int GetMoves() => numMoves;

    public void SetMoves(int num)
    {
        numMoves = num;
        HUDMoveView.Instance?.SetMovesNumber(num, normaNow is { steps: 0 });
    }

    public void IncMoves(int num) => SetMoves(numMoves + num);

    public void DecMoves() => IncMoves(-1);

    /// <summary>The moves of a continue.</summary>
    public void ExtraMoves(int num)
    {
        continueCount++;
        IncMoves(num);
    }

    public int GetContinueCount() => continueCount;

    public void InitMoves()
    {
        SetMoves(0);
        continueCount = 0;
    }

    public int GetSteps() => numSteps;

    public void SetSteps(int n) => numSteps = n;

    public void IncSteps() => numSteps++;

    public void InitSteps() => numSteps = 0;

    public void IncContinuousShuffleCount()
    {
        continuousShuffleCount++;
        dbg?.Log("Shuffle:{0}", continuousShuffleCount);
    }

    public void ResetContinuousShuffleCount() => continuousShuffleCount = 0;

    /// <summary>Holds back the result until an effect's node is gone.</summary>
    public void SubmitEffects(Node obj)
    {
        playingEffects.Add(obj);
        ForgetEndedEffects();
    }

    public string DumpAnimePlayingStatus()
    {
        ForgetEndedEffects();
        return playingEffects.ConvertAll(effect => effect.Name).ToArrayDump();
    }

    protected override void OnCreate() => Instance = this;

    void ForgetEndedEffects() => playingEffects.RemoveAll(static effect => !effect.IsAlive);
}
