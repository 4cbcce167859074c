namespace Hexfable.Engine.Input;

/// <summary>Up to 32 buttons: which are held, and which changed in this frame.</summary>
struct ButtonSet
{
    uint held;
    uint wentDown;
    uint wentUp;

    public readonly bool AnyWentDown => wentDown != 0;
    public readonly bool AnyChanged => (wentDown | wentUp) != 0;

    public readonly bool IsHeld(int button) => Has(held, button);

    public readonly bool WentDown(int button) => Has(wentDown, button);

    public readonly bool WentUp(int button) => Has(wentUp, button);

    public void BeginFrame() => wentDown = wentUp = 0;

    /// <summary>Presses or releases a button. Telling a button what it already is changes nothing.</summary>
    public void Set(int button, bool isDown)
    {
        if (IsHeld(button) == isDown)
            return;
        var bit = 1u << button;
        held ^= bit;
        if (isDown)
            wentDown |= bit;
        else
            wentUp |= bit;
    }

    public void ReleaseAll()
    {
        wentUp |= held;
        held = 0;
    }

    static bool Has(uint bits, int button) => (bits & (1u << button)) != 0;
}
