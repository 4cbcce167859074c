using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    /// <summary>The controls that a click would reach now.</summary>
    public static List<Selectable> ReachableControls() =>
        [.. World.FindAll<Selectable>().Where(control => control.Interactable && Reach.Of(control.Node).IsReachable)];

    /// <summary>The open window that is in front of the others.</summary>
    public static ModalMachine? TopWindow =>
        World
            .FindAll<ModalMachine>()
            .Where(window => window.IsOpen)
            .MaxBy(window => window.Node.Get<Canvas>()?.SortingOrder);

    /// <summary>What gets rid of the window in front: its close button or, if it must be answered, its last one.</summary>
    public static Selectable? WindowAnswer =>
        TopWindow is { } window
            ? ReachableControls()
                .Where(control => control.Node.GetInParents<ModalMachine>() == window)
                .OrderBy(control => control == window.CloseButton)
                .LastOrDefault()
            : null;

    /// <summary>Waits for a control to come into reach, and clicks it.</summary>
    /// <param name="label">The name of its node, the text on it, or that text's id.</param>
    public GameHarness Click(string label) => Click(Find(label));

    /// <summary>Waits for a control to come into reach.</summary>
    /// <param name="label">The name of its node, the text on it, or that text's id.</param>
    public Selectable Find(string label)
    {
        Selectable? found = null;
        Until(
            () =>
                (
                    found = ReachableControls()
                        .OrderBy(control => control.Node.Name != label)
                        .FirstOrDefault(control => IsLabelled(control, label))
                )
                    is not null,
            2 * ReachSeconds,
            $"a control '{label}'"
        );
        return found!;
    }

    /// <summary>Waits for a component to be in the scene, and clicks the control that it leads to.</summary>
    public GameHarness Click<T>(Func<T, Component?> control)
        where T : Component
    {
        Component? found = null;
        Until(
            () =>
                (found = World.FindAll<T>().Select(control).FirstOrDefault(it => it is { Node.IsActive: true }))
                    is not null,
            2 * ReachSeconds,
            $"a control of {typeof(T).Name}"
        );
        return Click(found!);
    }

    static bool IsLabelled(Selectable control, string label)
    {
        var translated = label.Contains('.')
            ? PlayerDataManager.InstanceOrNull?.GetLocaleTextText(label)?.mainText
            : null;
        return control.Node.Name == label
            || control
                .Node.GetAllInChildren<Text>()
                .Any(text => text.Node.IsActive && (text.Content == label || text.Content == translated));
    }
}
