/*
 * Asks a yes-or-no question and runs the action that belongs to the answer. The asker words it
 * with SetText, supplies the actions through Show and activates the node, which OnCreate has
 * switched off. ButtonDown destroys the node, so each question needs a fresh modal.
 */
using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A yes-or-no question that is answered once. It starts hidden: whoever asks activates its node.</summary>
public sealed class FoolProofModal : Component
{
    public Text MessageText = null!;
    public Button YesButton = null!;
    public Button NoButton = null!;
    public Action yesFunc = () => { };
    public Action noFunc = () => { };

    /// <summary>A missing argument keeps its text.</summary>
    public void SetText(string? message = null, string? yes = null, string? no = null)
    {
        Replace(MessageText.Node, message);
        Replace(YesButton.Node, yes);
        Replace(NoButton.Node, no);
    }

    /// <summary>
    /// Only stores the actions and leaves the node's visibility alone. Unlike in SetText, a missing
    /// argument replaces the earlier value, with an action that does nothing.
    /// </summary>
    public void Show(Action? yes = null, Action? no = null) =>
        (yesFunc, noFunc) = (yes ?? (() => { }), no ?? (() => { }));

    public void ButtonDown(bool isYes)
    {
        (isYes ? yesFunc : noFunc)();
        Node.Destroy();
    }

    protected override void OnCreate() => Node.SetActive(false);

    protected override void OnStart() =>
        Node.Require<Canvas>().WorldCamera = World.FindNamed(AspectManager.NodeName)?.Get<Camera>();

    /// <summary>
    /// Inactive nodes are searched too, so the words can be set while the modal is still hidden.
    /// </summary>
    static void Replace(Node holder, string? words)
    {
        if (words is not null)
            holder.GetInChildren<LocaleTextInject>(includeInactive: true)!.SetText(words, LocaleTextView.Language);
    }
}
