using System;
using Hexfable.Engine.Machines;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using StartState = QuendraStates.TitleStartState.State;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    /// <summary>The start that the title offers; null while it is connecting or not showing.</summary>
    public static StartState? TitleOffer =>
        Enum.TryParse(
            StateMachine.Find(TitleCanvas.Instance?.Node, nameof(FsmNames.FSM_State))?.ActiveState,
            out StartState state
        )
            ? state
            : null;

    /// <summary>Waits for the title and taps through it, agreeing to the terms on a first launch.</summary>
    public GameHarness PassTitle()
    {
        Until(() => TitleOffer is not null);
        var title = TitleCanvas.Instance!;
        Click(title.EnterButton);
        if (TitleOffer is StartState.初回起動)
        {
            var terms = title.Node.Find("Terms")!;
            var check = terms.GetInChildren<Toggle>()!;
            Click(check).Click(check.Node.Parent!.GetInChildren<Button>()!);
        }
        return Until(() => title.GetTitleResult is not null, seconds: 1);
    }

    /// <summary>Taps through the talk that is showing, if any.</summary>
    public GameHarness PassTalk()
    {
        while (GameEventCanvas.Instance is { GetGameEventResult: null } talk)
        {
            Until(() => talk.phase is GameEventCanvas.Phase.EventWait or GameEventCanvas.Phase.FinishIdle, seconds: 3);
            if (talk.GetGameEventResult is null)
                ClickAt(PointOf(talk.Node)).Step();
        }
        return this;
    }
}
