using System;
using System.Linq;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.Rules;

// A HUD without state machines leaves it to the status to draw the score, its bar and the star marks.
public partial class StatusManager
{
    Number? numberScore;
    Image? gaugeScore;
    float scoreGaugeMaxWidth;
    float scoreGaugeMinWidth;
    float scoreGaugeHeight;

    /// <summary>The gauge's left end, as the star marks see it.</summary>
    float scoreStarLXMin;
    int[] starScores = [];

    /// <summary>Star marks reached so far, each of which has sounded.</summary>
    int preStar;

    void MeasureClassicGauge()
    {
        if (HUDScoreView.Instance is not { } view)
            return;
        numberScore = view.scoreNumber;
        gaugeScore = view.scoreGauge;
        scoreGaugeMinWidth = view.scoreGaugeMinWidth;
        scoreGaugeMaxWidth = view.scoreGaugeRect.Width;
        scoreGaugeHeight = view.scoreGaugeRect.Height;
        scoreStarLXMin = -scoreGaugeMaxWidth;
    }

    void DrawClassicGauge()
    {
        if (numScore == 0)
            preStar = 0;
        numberScore?.SetValue(numScore);
        var width = Math.Max(GaugeWidthOf(Math.Min(numScore, numMaxScore)), scoreGaugeMinWidth);
        gaugeScore?.Node.Frame.SizeDelta = new(width, scoreGaugeHeight);

        if (StageManager.Instance is not { } stage || !stage.IsCheckedNorma(0) || HUDScoreView.Instance is not { } view)
            return;
        starScores = stage.GetCheckedNormaStarScores();
        foreach (var (i, (threshold, mark)) in starScores.Zip(view.scoreStars).Index())
        {
            var reached = numScore >= threshold;
            mark.Node.LocalPosition = mark.Node.LocalPosition with { X = scoreStarLXMin + GaugeWidthOf(threshold) };
            mark.Picture = reached ? view.scoreStarOn : view.scoreStarOff;
            if (!reached || preStar > i)
                continue;
            AudioManager.InstanceOrNull?.プレイ中のスター獲得.PlayOneShot();
            preStar = i + 1;
        }
    }

    float GaugeWidthOf(int score) => scoreGaugeMaxWidth * score / numMaxScore;
}
