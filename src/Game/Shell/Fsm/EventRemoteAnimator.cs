/*
 * Resolves a slot of EventRemote to an animator, sets the flag paired with that slot, then fires
 * the trigger named by the caller. A slot that resolves to nothing makes the call do nothing.
 */
using Hexfable.Engine.Animation;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Lets a control fire a trigger on an animator elsewhere in the scene, after setting one of its flags.</summary>
public sealed class EventRemoteAnimator : EventRemote<Animator>
{
    public string boolName1 = "",
        boolName2 = "",
        boolName3 = "";
    public bool bool1,
        bool2,
        bool3;

    Toggle? toggle;

    public void SetTrigger1(string name) => Fire(Slot1, boolName1, bool1, name);

    public void SetTrigger2(string name) => Fire(Slot2, boolName2, bool2, name);

    public void SetTrigger3(string name) => Fire(Slot3, boolName3, bool3, name);

    public void SetBoolByToggle1(string name)
    {
        // Looked up on the first call and kept; while none is found, later calls look again.
        toggle ??= Node.Get<Toggle>();
        if (toggle is not null)
            Slot1?.SetBool(name, toggle.IsOn);
    }

    static void Fire(Animator? animator, string flag, bool value, string trigger)
    {
        // The flag goes first, so a transition started by the trigger already sees its new value.
        // An empty flag name fires the trigger alone.
        if (flag != "")
            animator?.SetBool(flag, value);
        animator?.SetTrigger(trigger);
    }
}
