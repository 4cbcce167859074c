/*
 * Passes the score, its maximum and three star scores to a state machine as variables, and holds
 * the parts for a HUD that has none. Without a machine both setters do nothing.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Shows the score and its star marks.</summary>
public sealed class HUDScoreView : Component
{
    public enum Variables
    {
        Input_LevelNumber,
        Input_MaxScore,
        Input_NowScore,
        Input_StarScore_1,
        Input_StarScore_2,
        Input_StarScore_3,
    }

    public enum Events
    {
        SetParameter,
    }

    public StateMachine? fsm;

    // The play status draws these itself on a HUD without machines.
    public Number? scoreNumber;
    public Image? scoreGauge;
    public float scoreGaugeMinWidth = 10;
    public Image[] scoreStars = [];
    public Picture? scoreStarOff;
    public Picture? scoreStarOn;

    public static HUDScoreView? Instance => Registered<HUDScoreView>.Instance;

    /// <summary>
    /// Without a gauge this is an empty rectangle, with all values zero.
    /// </summary>
    public Rect scoreGaugeRect => scoreGauge?.Node.Frame.Rect ?? default;

    public void FsmSetScore(int score, int maxScore)
    {
        fsm?.Set(nameof(Variables.Input_MaxScore), maxScore);
        fsm?.Set(nameof(Variables.Input_NowScore), score);
        // Only a score of 0 sends the event, after both variables are set; a score of 100 just
        // updates them.
        if (score == 0)
            fsm?.Send(nameof(Events.SetParameter));
    }

    /// <summary>
    /// This sends no event of its own, so a machine that reads these values on SetParameter needs
    /// them set before FsmSetScore is called with 0.
    /// </summary>
    public void FsmSetStarScore(int starScore1, int starScore2, int starScore3)
    {
        fsm?.Set(nameof(Variables.Input_StarScore_1), starScore1);
        fsm?.Set(nameof(Variables.Input_StarScore_2), starScore2);
        fsm?.Set(nameof(Variables.Input_StarScore_3), starScore3);
    }

    protected override void OnCreate() => Registered<HUDScoreView>.Instance = this;
}
