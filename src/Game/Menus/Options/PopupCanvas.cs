using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The options and pause popup.</summary>
public sealed partial class PopupCanvas : Component
{
    public static PopupCanvas? Instance => Registered<PopupCanvas>.Instance;

    // TODO: the popup
    public OneShotAnimator PrivacyPolicyAndTermofService = null!;
    public Button TermofServiceAccept = null!;
    public Button? TermofServiceClose;
    public Toggle TermofServiceCheck = null!;

    protected override void OnCreate() => Registered<PopupCanvas>.Instance = this;
}
