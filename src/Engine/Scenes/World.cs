using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Input;
using Hexfable.Engine.UI;

namespace Hexfable.Engine.Scenes;

/// <summary>The moments of a frame at which services can run; <see cref="World.Step"/> gives their order.</summary>
public enum FramePhase
{
    Input,
    Pointer,
    Answers,
    Tweens,
    Layout,
    End,
}

/// <summary>One running game: its nodes, its clock, its chance and its services. A process has one at a time.</summary>
public sealed partial class World : IDisposable
{
    static World? current;

    readonly List<Action>[] hooks = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    readonly Action loadScenes;

    /// <summary>Makes the current world, ending the one before.</summary>
    public World(TimeProvider? time = null, int seed = 0)
    {
        current?.Dispose();
        Clock.Reset(time ?? TimeProvider.System);
        Dice.Seed(seed);
        Screen.Size = Screen.ReferenceSize;
        Log.Enabled = true;
        Stepper = new ComponentStepper(RootList);
        Scenes = new SceneLoader(this);
        loadScenes = Scenes.Step;
        current = this;
        ForgetKeptServices();
        On(FramePhase.Input, Shared<InputQueue>().BeginFrame);
        On(FramePhase.Pointer, Shared<EventSystem>().Step);
        On(FramePhase.Layout, Layout.ArrangeAll);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public SceneLoader Scenes { get; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];
    internal ComponentStepper Stepper { get; }
    internal RoutineRunner Routines { get; } = new();
    internal Graveyard Graveyard { get; } = new();

    /// <summary>Rises with every change to what the layout pass reads, so that it can tell when it has nothing to do.</summary>
    internal long LayoutChanges { get; set; }

    /// <summary>Runs <paramref name="action"/> in every frame from now on.</summary>
    public void On(FramePhase phase, Action action) => hooks[(int)phase].Add(action);

    /// <summary>Runs one frame. This is the one place that says what happens in which order.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Log.Guard(loadScenes, "a scene load");
        Run(FramePhase.Input);
        Run(FramePhase.Pointer);
        Run(FramePhase.Answers);
        Stepper.RunStarts();
        Stepper.Run(Callback.Update);
        Routines.Step();
        Stepper.RunStarts(); // What this frame made is started before it is first drawn.
        Stepper.Run(Callback.Animate);
        Run(FramePhase.Tweens);
        Stepper.Run(Callback.LateUpdate);
        Graveyard.Sweep();
        Run(FramePhase.Layout);
        Run(FramePhase.End);
    }

    public void Dispose()
    {
        if (current != this)
            return;
        while (RootList.Count > 0)
            RootList[^1].DestroyNow();
        DisposeServices();
        current = null;
        ForgetKeptServices();
    }

    void Run(FramePhase phase)
    {
        var actions = hooks[(int)phase];
        for (var i = 0; i < actions.Count; i++)
            Log.Guard(actions[i], "a frame service");
    }
}
