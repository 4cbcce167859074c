using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;

namespace Hexfable.Shell;

/// <summary>Lets a control open and close the options popup.</summary>
public sealed class PopupCanvasCtrl : Component
{
    /// <summary>Opens the popup, or closes it when it is open.</summary>
    public void PopupCanvasOpen() => PopupCanvasOpenClose(true);

    public void PopupCanvasClose() => PopupCanvasOpenClose(false);

    public void PopupCanvasOpenClose(bool open) => MethodsFromUI.SwitchPopup(open);
}

/// <summary>Lets a button lead back to the title.</summary>
public sealed class ReturnTitleSystem : Component
{
    public Button? button;

    public void OnClick() => PuzzleMain.Instance?.TransitReturnTitle();
}
