using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>The keys, flicks and taps seen as a game pad. An edge is a button going down, a free its release.</summary>
public sealed partial class Ctrl
{
    /// <summary>The pad's context: masks of buttons. Direct is held now, Old was held a frame ago.</summary>
    public readonly record struct CtrlCntx(
        uint Direct,
        uint Edge,
        uint Repeat,
        uint Free,
        uint Old,
        uint Backup,
        uint Wait
    );

    sealed class Pad
    {
        public CtrlCntx Context;
    }

    public Ctrl() => Cntx = default;

    public static CtrlCntx Cntx
    {
        get => World.Shared<Pad>().Context;
        private set => World.Shared<Pad>().Context = value;
    }

    /// <summary>Reads this frame's input. The touch tracker calls it once it knows the frame's flick and tap.</summary>
    public void ExternalUpdate()
    {
        var (now, before) = ((uint)HeldButtons(), Cntx.Direct);
        Cntx = Cntx with { Direct = now, Edge = now & ~before, Repeat = 0, Free = before & ~now, Old = before };
    }

    static Trg HeldButtons() =>
        When(Keyboard.Horizontal > 0 || Touch.Flick4 == Touch.Dir4.Right, Trg.TrgDLr)
        | When(Keyboard.Horizontal < 0 || Touch.Flick4 == Touch.Dir4.Left, Trg.TrgDLl)
        | When(Keyboard.Vertical > 0 || Touch.Flick4 == Touch.Dir4.Up, Trg.TrgDLu)
        | When(Keyboard.Vertical < 0 || Touch.Flick4 == Touch.Dir4.Down, Trg.TrgDLd)
        | When(Keyboard.IsHeld(Key.Return) || Touch.IsTap, Trg.TrgEnter)
        | When(Keyboard.IsHeld(Key.Escape), Trg.TrgCancel);

    static Trg When(bool held, Trg button) => held ? button : 0;
}
