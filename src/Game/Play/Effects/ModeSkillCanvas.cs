using System;
using System.Collections;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>The banner of a running mode skill, and the round gauge of the moves that it has left.</summary>
public sealed class ModeSkillCanvas : EffectWithArg
{
    public Image imgUnit = null!;
    public Image imgTurnUnit = null!;
    public Image turnGauge = null!;

    /// <summary>The marks that divide the gauge, one for each move.</summary>
    public Image[] partitions = [];
    public ITemplate<Image> partitionCopy = null!;
    public string TrgRestart = "TrgRestart";

    /// <summary>The animation's event for showing the unit in the gauge.</summary>
    public string ユニット差し替えイベント = "UnitChange";

    /// <summary>The animation's event for filling the gauge.</summary>
    public string ターンゲージ差し替えイベント = "TurnGaugeChange";
    public float gaugeDuration = 0.2f;

    OneShotAnimator? osa;
    Picture[] sprs = [];

    /// <summary>The moves announced at the start, which the opening shows when it gets there.</summary>
    int yoyakuTurn;
    int yoyakuMax;
    Routine? gaugeChangeCor;
    Tween? gaugeTwn;

    public int nowTurn { get; private set; }
    public int maxTurn { get; private set; }

    /// <summary>Opens the banner for a skill that lasts <paramref name="num"/> moves.</summary>
    public override bool StartWithArg(
        Action? action = null,
        int num = 0,
        decimal dec = 0,
        string? str = null,
        bool sw = false,
        Vector2 pos = default,
        Vector2 targetPos = default
    )
    {
        Debug.Instance.Log("ModeSkillCanvas StartWithArg");
        sprs = DataAssetLoader.GetNormaSprites(StageManager.Instance?.GetActivatedModeSkillUnitData()?.picture) ?? [];
        imgUnit.Picture = sprs.ElementAtOrDefault(1) ?? sprs.FirstOrDefault();
        osa = Node.Require<OneShotAnimator>();
        osa.AnimeRestart(TrgRestart);
        yoyakuTurn = yoyakuMax = num;
        StopOpening();
        gaugeChangeCor = StartRoutine(Opening(osa));
        return true;
    }

    /// <summary>Shows the moves left. A <paramref name="max"/> below 1 keeps the maximum known so far.</summary>
    public void ChangeSkillTurn(int now, int max)
    {
        if (max < 1)
        {
            max = gaugeChangeCor is null ? maxTurn : yoyakuMax;
            if (gaugeChangeCor is not null)
                ShowUnitInGauge();
            StopOpening();
        }

        (nowTurn, maxTurn) = (now, max);
        gaugeTwn?.Kill();
        gaugeTwn = Tween
            .To(turnGauge.FillAmount, (float)now / max, gaugeDuration, fill => turnGauge.FillAmount = fill)
            .OwnedBy(Node);
        Divide(max);
    }

    /// <summary>Removes the banner, once the gauge has stopped moving.</summary>
    public void Disappear()
    {
        if (gaugeTwn is { IsPlaying: true })
            gaugeTwn.OnComplete(() => Node.Destroy());
        else
            Node.Destroy();
    }

    public OneShotAnimator? GetOneShotAnimator() => osa;

    protected override void OnDestroy()
    {
        StopOpening();
        base.OnDestroy();
    }

    IEnumerator Opening(OneShotAnimator anime)
    {
        yield return () => anime.CheckEventTrigger(ユニット差し替えイベント);
        ShowUnitInGauge();
        yield return () => anime.CheckEventTrigger(ターンゲージ差し替えイベント);
        gaugeChangeCor = null;
        ChangeSkillTurn(yoyakuTurn, yoyakuMax);
    }

    void StopOpening()
    {
        gaugeChangeCor?.Stop();
        gaugeChangeCor = null;
    }

    void ShowUnitInGauge() => imgTurnUnit.Picture = sprs.FirstOrDefault();

    void Divide(int parts)
    {
        var dial = partitions[0].Node.Parent!;
        while (dial.Children.Count < parts)
            partitionCopy.Create(dial);

        partitions =
        [
            .. dial.Children.OrderBy(mark => mark.Name, StringComparer.Ordinal).Select(mark => mark.Require<Image>()),
        ];
        foreach (var (i, mark) in partitions.Index())
        {
            mark.Node.SetActive(i < parts);
            if (i < parts)
                mark.Node.LocalRotation = 360f * i / parts;
        }
    }
}
