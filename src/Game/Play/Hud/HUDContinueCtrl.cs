using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Play;

/// <summary>Opens and closes the HUD's offer to continue.</summary>
public sealed partial class HUDContinueCtrl : Component
{
    public static HUDContinueCtrl? Instance => Registered<HUDContinueCtrl>.Instance;

    // TODO: the panels
    public void Open() { }

    public void Close() { }

    protected override void OnCreate() => Registered<HUDContinueCtrl>.Instance = this;
}
