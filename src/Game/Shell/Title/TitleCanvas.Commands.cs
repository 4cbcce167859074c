/*
 * Keeps a bounded history of the title's inputs and opens a hidden menu when a configured sequence
 * turns up in it. In the Select phase, OnUpdate first records the pad and then checks the
 * sequences, so an input counts in the frame it arrives. Button clicks feed the same history
 * through AddCommand. The sequences are read from the settings once, when the canvas is
 * constructed.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Tamber;
using static Tamber.Ctrl.Trg;

namespace Hexfable.Shell;

// The title remembers the latest pad inputs, and knows three sequences for hidden menus.
public sealed partial class TitleCanvas
{
    /// <summary>
    /// AddCommand drops the oldest input as soon as a 32nd comes in, so a sequence longer than this
    /// cannot match.
    /// </summary>
    const int MaxCommands = 31;

    public readonly Ctrl.Trg[] devCommand = Sequence(TitleSequences.Current.devCommand);
    public readonly Ctrl.Trg[] simpleDevCommand = Sequence(TitleSequences.Current.simpleDevCommand);
    public readonly Ctrl.Trg[] betaCommand = Sequence(TitleSequences.Current.betaCommand);

    /// <summary>
    /// The frame of the latest recorded input. When a click and a pad press fall into one frame,
    /// the first to arrive is kept.
    /// </summary>
    int preFrame;

    /// <summary>The inputs, oldest first.</summary>
    public Queue<Ctrl.Trg>? command { get; private set; }

    public Queue<Ctrl.Trg> InitCommand() => command ??= new();

    /// <summary>Records an input, unless one was recorded in this frame already.</summary>
    public void AddCommand(Ctrl.Trg trg)
    {
        var history = InitCommand();
        if (preFrame == Clock.Frame)
            return;
        preFrame = Clock.Frame;
        history.Enqueue(trg);
        if (history.Count > MaxCommands)
            history.Dequeue();
    }

    /// <summary>Whether the history holds the sequence, whatever lies between its inputs. A match uses the history up.</summary>
    public bool isCheckCommand(Ctrl.Trg[] sequence)
    {
        var history = InitCommand();
        // The number of inputs matched so far, in order. For the sequence U, D and the history U,
        // L, D it goes 1, 1, 2, which is a match.
        var matched = 0;
        foreach (var input in history)
        {
            if (matched < sequence.Length && input == sequence[matched])
                matched++;
        }
        // An empty sequence is refused, since with nothing left to match it would otherwise
        // succeed in each frame.
        if (sequence.Length == 0 || matched < sequence.Length)
            return false;
        history.Clear();
        AudioManager.InstanceOrNull?.成功ジングル.PlayOneShot();
        return true;
    }

    void OpenHiddenMenus()
    {
        // A failed check leaves the history as it was, so the next sequence is tried on the same
        // inputs.
        if (isCheckCommand(devCommand) || isCheckCommand(simpleDevCommand))
        {
            GameEnv.Instance.SetDebugMenu(true);
        }
        else if (isCheckCommand(betaCommand))
        {
            GameEnv.Instance.isBetaMenu = true;
            FrontCanvas.Instance?.LoadDebugCanvas();
        }
    }

    void RecordPad()
    {
        // The order decides between inputs of one frame: Left together with Enter records Left.
        if (Ctrl.EdgeLeft)
            AddCommand(TrgDLl);
        else if (Ctrl.EdgeRight)
            AddCommand(TrgDLr);
        else if (Ctrl.EdgeDown)
            AddCommand(TrgDLd);
        else if (Ctrl.EdgeUp)
            AddCommand(TrgDLu);
        else if (Ctrl.EdgeCancel)
            AddCommand(TrgCancel);
        else if (Ctrl.EdgeEnter)
            AddCommand(TrgEnter);
    }

    /// <summary>Reads inputs written by their initials.</summary>
    static Ctrl.Trg[] Sequence(string initials) =>
        [
            .. initials.Select(initial =>
                initial switch
                {
                    'U' => TrgDLu,
                    'D' => TrgDLd,
                    'L' => TrgDLl,
                    'R' => TrgDLr,
                    'C' => TrgCancel,
                    'S' => TrgSelect,
                    _ => TrgEnter,
                }
            ),
        ];
}
