using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>Shows the score and its star marks.</summary>
public partial class HUDScoreView : Component
{
    public static HUDScoreView? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Number? scoreNumber;
    public Image? scoreGauge;
    public float scoreGaugeMinWidth = 10;
    public Image[] scoreStars = [];
    public Picture? scoreStarOff;
    public Picture? scoreStarOn;

    public Rect scoreGaugeRect => scoreGauge?.Node.Frame.Rect ?? default;

    // TODO: the state machine behind these
    public void FsmSetScore(int score, int maxScore) { }

    public void FsmSetStarScore(int starScore1, int starScore2, int starScore3) { }

    protected override void OnCreate() => Instance = this;
}
