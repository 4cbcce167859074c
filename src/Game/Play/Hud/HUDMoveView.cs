using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Hexfable.Play;

/// <summary>Shows the moves left.</summary>
public partial class HUDMoveView : Component
{
    public static HUDMoveView? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Animator? movesAnimator;
    public string movesTrgLastCount = "TrgLastCount";
    public string movesTrgCountNext = "TrgCountNext";
    public string movesTrgCountReset = "TrgCountReset";

    // TODO: show the number
    public void SetMovesNumber(int num, bool infinity) { }

    public void PlayMovesAnime(string trigger) => movesAnimator?.SetTrigger(trigger);

    protected override void OnCreate() => Instance = this;
}
