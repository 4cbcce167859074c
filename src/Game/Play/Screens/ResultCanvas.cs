/*
 * Opens the result and keeps its buttons locked until the count of new stars is there. Restart
 * prepares the machines and locks; OnUpdate then looks each frame for GameEnv's numNewStar, fills
 * the cards and unlocks. The interactable flag also marks that work as done, so the cards are
 * filled once per Restart.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>The result of a cleared stage. It cannot be left until the backend has said how many stars are new.</summary>
public sealed class ResultCanvas : RestartableView
{
    public FsmGateway? gwResult;
    public FsmGateway? gwBonusArea;
    public Button ok = null!;
    public Button restart = null!;
    public Button home = null!;
    public ExpCardWindow[] expCardWindows = [];

    public bool interactable { get; private set; }

    public override void Restart()
    {
        var league = GameEnv.InstanceOrNull is { IsLeagueMode: true };
        if (league && LevelDesignManager.InstanceOrNull is not null)
        {
            gwBonusArea?.SetEnumValue(FsmVars.Difficulty, GameEnv.Instance.leagueHardState);
            gwBonusArea?.SendEvent(FsmEvents.SetParameter);
        }

        gwResult?.SetBoolValue(FsmVars.Switch_DifficultyIsOn, league);
        gwResult?.SetBoolValue(FsmVars.Switch_SkillBonusIsOn, true);
        gwResult?.SetBoolValue(FsmVars.Switch_EXPFlowIsOn, true);
        gwResult?.SendEvent(FsmEvents.Open);
        interactable = false;
        ChangeInteractable();
    }

    public void ChangeInteractable() => ok.Interactable = restart.Interactable = home.Interactable = interactable;

    protected override void OnUpdate()
    {
        // Null means that no count has come yet; zero is a count and lets the screen go on.
        if (interactable || GameEnv.InstanceOrNull?.numNewStar is not { } newStar)
            return;

        var units = DeckManager.Instance!.GetBaseUnits();
        foreach (var (i, card) in expCardWindows.Index())
        {
            // With five cards and three units, cards 0 to 2 are filled and 3 and 4 are switched
            // off.
            if (i < units.Length)
                card.Setup(units[i].unitMaster, newStar);
            card.Node.SetActive(i < units.Length);
        }

        interactable = true;
        ChangeInteractable();
    }
}
