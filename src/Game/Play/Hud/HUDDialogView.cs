/*
 * Fills the dialog with a skill's text and picture, and opens or closes it through two state
 * machines. OpenDialog sends Open only to a machine whose WindowState is not Open yet, while
 * CloseDialog sends Close without asking. If fsm is null, neither machine gets an event, but
 * OpenDialog still sets the contents.
 */
using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Data;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Play;

/// <summary>Tells of the skill or item under the finger.</summary>
public sealed class HUDDialogView : Component
{
    /// <summary>The events of both machines, and the values of their state variable.</summary>
    public enum WindowEvent
    {
        Open,
        Close,
    }

    public enum Variables
    {
        WindowState,
    }

    public StateMachine? fsm;

    /// <summary>Darkens the screen around the board.</summary>
    public StateMachine? circleMaskFsm;
    public LocaleTextInject UnitSkillDescription = null!;
    public Image UnitSkillImage = null!;
    public Button? UnitSkillDecide;

    public static HUDDialogView? Instance => Registered<HUDDialogView>.Instance;

    [SuppressMessage("Style", "IDE0060", Justification = "The skill dialog closes without a cancel action.")]
    public void OpenDialog(Skill? s, bool available, bool needDecide, Action? decideFunc, Action? Obsolete_cancelFunc)
    {
        Debug.Instance.Log("HUD OpenDialog:{0},available:{1},needDecide:{2}", s?.skillName, available, needDecide);
        if (fsm is not null)
        {
            OpenIfClosed(fsm);
            OpenIfClosed(circleMaskFsm);
        }

        // A null skill gives the fallback text and no picture.
        UnitSkillDescription.SetText(s?.description ?? (LocaleTextText)"なし？");
        UnitSkillImage.Picture = s?.GetSkillImage();
        if (UnitSkillDecide is null)
            return;

        // Without a decideFunc the button keeps the action it already has.
        if (decideFunc is not null)
            UnitSkillDecide.Clicked.Replace(decideFunc);
        // The two flags are independent: available decides whether the button can be pressed,
        // needDecide whether it is there at all.
        UnitSkillDecide.Interactable = available;
        UnitSkillDecide.Node.SetActive(needDecide);
    }

    public void CloseDialog()
    {
        Debug.Instance.Log("HUD CloseDialog");
        if (fsm is null)
            return;

        fsm.Send(nameof(WindowEvent.Close));
        circleMaskFsm?.Send(nameof(WindowEvent.Close));
    }

    protected override void OnCreate() => Registered<HUDDialogView>.Instance = this;

    static void OpenIfClosed(StateMachine? machine)
    {
        // The variable is read as a WindowEvent because that enum serves for states as well.
        // Calling OpenDialog for another skill while the window is open therefore changes only the
        // contents.
        if (machine is not null && machine.Get<WindowEvent>(nameof(Variables.WindowState)) != WindowEvent.Open)
            machine.Send(nameof(WindowEvent.Open));
    }
}
