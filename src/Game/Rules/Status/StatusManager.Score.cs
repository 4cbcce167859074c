using System;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Player;

namespace Hexfable.Rules;

public partial class StatusManager
{
    const int RateScale = 10000;

    public ScoreEffects? scoreEffects;

    /// <summary>The score settings.</summary>
    ScoreData? スコア設定;

    /// <summary>The score at which the gauge is full.</summary>
    int numMaxScore;

    /// <summary>Scored in the current cycle of the bonus phase.</summary>
    int bonusScore;

    /// <summary>Passes of this move in which units matched.</summary>
    int combo;

    /// <summary>Shapes played in this move.</summary>
    int chain;

    /// <summary>Of those, the shapes of three units or more.</summary>
    int flashCount;

    public int numScore { get; set; }

    /// <summary>The share of the score that the bonus phase earned.</summary>
    public int numBonusScore { get; set; }

    /// <summary>The share of the score that the deck's rates added.</summary>
    public int numPassiveBonusScore { get; set; }
    public int numGetCoin { get; set; }

    /// <summary>The best stars before this clear.</summary>
    public int numPreStar { get; set; }
    public int numNewStar { get; set; }
    public bool isBonusTime { get; private set; }

    public void InitScore()
    {
        numMaxScore = 1;
        if (!hud2_0)
            MeasureClassicGauge();
        スコア設定 = MasterManager.InstanceOrNull?.scoreData;
        SetScore(0);
    }

    public void SetScore(int num)
    {
        numScore = num;
        if (hud2_0)
            HUDScoreView.Instance?.FsmSetScore(num, numMaxScore);
        else
            DrawClassicGauge();
    }

    /// <summary>Adds to the score; with <paramref name="isEffect"/> the number floats up from a board position.</summary>
    public void AddScore(int num, Vector2 pos, bool isEffect = true, bool isBonus = false)
    {
        if (num <= 0)
            return;
        if (StageManager.Instance?.GetActivatedModeSkillParam_スコアボーナス倍率() is { } rate)
        {
            var raised = (int)MathF.Floor(rate * num);
            Log.Info($"AddScore: {num} * ボーナス:{rate} = {raised}");
            num = raised;
        }

        SetScore(numScore + num);
        if (isEffect)
            CreateScoreEffect(num, pos, isBonus);
        if (isBonusTime)
            bonusScore += num;
    }

    public void CreateScoreEffect(int score, Vector2 pos, bool isBonus)
    {
        var template = isBonus ? scoreEffects?.scoreBonusTemplate : scoreEffects?.scoreTemplate;
        template?.Create(StageManager.Instance?.Node).StartWithArg(null, score, 0, "", false, pos, Vector2.Zero);
    }

    /// <summary>Scores one hit on a cell: its obstacles, and its block if that broke.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "The caller's note for debugging does not change the score.")]
    public void AddDamageScore(DamageMechData[]? mds, bool block, Block.Color color, Vector2 pos, string dbgInfo = "")
    {
        if (スコア設定 is null)
            return;
        mds ??= [];
        var score = mds.Sum(hit => hit.score);
        if (block)
        {
            var extra = スコア設定.ピース破壊スコア * DeckManager.Instance!.GetScoreUpRate10000(color) / RateScale;
            numPassiveBonusScore += extra;
            score += スコア設定.ピース破壊スコア + extra;
        }
        AddScore(score, pos);
        if (mds.Any(hit => hit.type == MechType.Coin))
            AddCoin(スコア設定.コインの価格, false);
    }

    /// <summary>Scores a move that the bonus phase turned into a unit, after <paramref name="times"/> others.</summary>
    public void AddRemainMovesUnitScore(Vector2 pos, int times)
    {
        if (スコア設定 is { } scores)
            AddScore(
                scores.ユニット化_ボーナスタイム + times * scores.ユニット化増分_ボーナスタイム,
                pos,
                isBonus: true
            );
    }

    public void AddBlockScore(int blockNum, Vector2 pos)
    {
        if (スコア設定 is { } scores)
            AddScore(Score.CalcBlockScore(blockNum, env!.numSGMin, scores.ユニット化_ピースのベーススコア), pos);
    }

    public void AddUnitMatchScore(int blockNum, int unitNum, Vector2 pos)
    {
        if (スコア設定 is { } scores)
            AddScore(
                Score.CalcUnitMatchScore(blockNum, unitNum, scores.ピース破壊スコア, combo, scores.コンボ_係数増分),
                pos
            );
    }

    /// <summary>Starts the counts of a move, or of the bonus phase.</summary>
    public void StartStockScore(bool isBonusTime)
    {
        chain = flashCount = bonusScore = combo = 0;
        this.isBonusTime = isBonusTime;
    }

    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "Callers name where the move ended, but flushing shows nothing there."
    )]
    public void FlushStockScore(Vector2 pos)
    {
        if (isBonusTime)
        {
            numBonusScore += bonusScore;
            Log.Info($"FlushStockScore:bonus:{bonusScore}");
        }
        bonusScore = chain = flashCount = 0;
    }

    public int GetCombo() => combo;

    public void AddCombo()
    {
        combo++;
        Log.Info($"AddCombo: {combo}");
    }

    public int GetChain() => chain;

    public int GetFlashCount() => flashCount;

    public void AddChain(bool withFlash)
    {
        chain++;
        if (withFlash)
            flashCount++;
    }

    /// <summary>Shows the word of praise for the chain so far; false when it earns none.</summary>
    public bool CreateEffectGoodWord(Vector2 pos)
    {
        if (isBonusTime || scoreEffects?.chainTemplate?.Create(Node) is not { } word)
            return false;
        var started = word.StartWithArg(() => Log.Info("GoodWord Finish"), chain, 0, "", false, pos, Vector2.Zero);
        Log.Info($"GoodWord Start?:{started}, chain:{chain}");
        SubmitEffects(word.Node);
        return started;
    }

    /// <summary>Wins coins. An owned unit may double them, unless they were <paramref name="dealt"/> with already.</summary>
    public void AddCoin(int num, bool dealt) =>
        numGetCoin += !dealt && PlayerDataManager.InstanceOrNull is { 常時ポットコインアップ: true } ? 2 * num : num;

    /// <summary>Wins the coins of each star that this clear reached for the first time.</summary>
    public void AddCoinByGetStar(int preStar, int newStar)
    {
        (numPreStar, numNewStar) = (preStar, newStar);
        if (スコア設定 is { } scores)
            AddCoin(scores.各スター初獲得時のコイン価格.Take(newStar).Skip(preStar).Sum(), false);
    }
}
