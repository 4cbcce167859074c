using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Input;

/// <summary>
/// What the player did, in order. The host adds events as they happen; each frame takes them up to the first
/// press or release, so that the game sees even the quickest click as two frames, each at its own position.
/// </summary>
public sealed class InputQueue
{
    enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
        FocusLost,
    }

    readonly record struct Entry(
        Kind Kind,
        Vector2 Vector = default,
        int Code = 0,
        bool IsDown = false,
        string Text = ""
    );

    readonly Queue<Entry> pending = new();

    // The window system may report events from a thread of its own.
    readonly Lock gate = new();

    internal ButtonSet Buttons;
    internal ButtonSet Keys;

    public static InputQueue Current => World.Shared<InputQueue>();

    /// <summary>Every event has reached the game.</summary>
    public bool IsEmpty
    {
        get
        {
            lock (gate)
                return pending.Count == 0;
        }
    }

    /// <summary>
    /// Whether something that the player did, other than moving the pointer, waits for a frame: a press, a release, a
    /// turn of the wheel, a key or typing. A host that rests between frames takes the next at once while it does.
    /// </summary>
    public bool HasWaitingAction
    {
        get
        {
            lock (gate)
                foreach (var entry in pending)
                    if (entry.Kind != Kind.Move)
                        return true;
            return false;
        }
    }

    internal Vector2 Position { get; private set; } = new(-1, -1);
    internal Vector2 WheelTurn { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal Key? StruckKey { get; private set; }
    internal bool FocusWasLost { get; private set; }

    /// <summary>Positions are in screen pixels, from the bottom left corner.</summary>
    public void Move(Vector2 position) => Add(new(Kind.Move, position));

    public void Press(Vector2 position, PointerButton button = PointerButton.Left) =>
        Add(new(Kind.Button, position, (int)button, IsDown: true));

    public void Release(Vector2 position, PointerButton button = PointerButton.Left) =>
        Add(new(Kind.Button, position, (int)button));

    public void Wheel(Vector2 notches) => Add(new(Kind.Wheel, notches));

    /// <summary>A key that is already held counts as a repeat.</summary>
    public void KeyDown(Key key) => Add(new(Kind.Key, Code: (int)key, IsDown: true));

    public void KeyUp(Key key) => Add(new(Kind.Key, Code: (int)key));

    public void Type(string text) => Add(new(Kind.Text, Text: text));

    /// <summary>Releases every button and key, since their real releases will go to another window.</summary>
    public void LoseFocus() => Add(new(Kind.FocusLost));

    /// <summary>Turns waiting events into the state of a new frame.</summary>
    internal void BeginFrame()
    {
        Buttons.BeginFrame();
        Keys.BeginFrame();
        WheelTurn = Vector2.Zero;
        TypedText = "";
        StruckKey = null;
        FocusWasLost = false;
        lock (gate)
        {
            var hasDragged = false;
            while (!FrameIsFull && pending.TryPeek(out var entry))
            {
                // Where a held pointer went is seen for a frame before it lets go.
                if (hasDragged && entry.Kind == Kind.Button)
                    break;
                hasDragged |= entry.Kind == Kind.Move && entry.Vector != Position && Buttons.IsHeld(0);
                Apply(pending.Dequeue());
            }
        }
    }

    bool FrameIsFull => Buttons.AnyChanged || Keys.AnyChanged || StruckKey is not null;

    void Add(Entry entry)
    {
        lock (gate)
            pending.Enqueue(entry);
    }

    void Apply(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                Position = entry.Vector;
                break;
            case Kind.Button:
                Position = entry.Vector;
                Buttons.Set(entry.Code, entry.IsDown);
                break;
            case Kind.Wheel:
                WheelTurn += entry.Vector;
                break;
            case Kind.Key:
                Keys.Set(entry.Code, entry.IsDown);
                StruckKey = entry.IsDown ? (Key)entry.Code : null;
                break;
            case Kind.Text:
                TypedText += entry.Text;
                break;
            case Kind.FocusLost:
                Buttons.ReleaseAll();
                Keys.ReleaseAll();
                FocusWasLost = Buttons.AnyChanged;
                break;
        }
    }
}
