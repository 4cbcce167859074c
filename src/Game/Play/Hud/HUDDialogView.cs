using Hexfable.Engine.Scenes;
using Hexfable.Skills;

namespace Hexfable.Play;

/// <summary>Tells of the skill or item under the finger.</summary>
public partial class HUDDialogView : Component
{
    public static HUDDialogView? Instance
    {
        get => field.OrNull();
        private set;
    }

    // TODO: the dialog behind these
    public void OpenDialog(
        Skill? s,
        bool available,
        bool needDecide,
        Action? decideFunc,
        Action? Obsolete_cancelFunc
    ) { }

    public void CloseDialog() { }

    protected override void OnCreate() => Instance = this;
}
