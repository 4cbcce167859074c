using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Opens and closes the panel of a failed play: the offer of more moves, or the warning after shuffles.</summary>
public sealed class HUDContinueCtrl : Component
{
    public FsmGateway? continueGw;
    public FsmGateway? warningGw;

    public static HUDContinueCtrl? Instance => Registered<HUDContinueCtrl>.Instance;

    FsmGateway? Panel => StatusManager.Instance is { IsFailureCauseShuffle: true } ? warningGw : continueGw;

    public void Open()
    {
        Panel?.SendEvent(FsmEvents.Open);
        ContinueWindow.Instance?.Open();
    }

    public void Close() => Panel?.SendEvent(FsmEvents.Close);

    protected override void OnCreate() => Registered<HUDContinueCtrl>.Instance = this;
}
