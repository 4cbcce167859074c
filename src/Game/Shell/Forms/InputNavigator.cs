using System.Collections.Generic;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Moves the keyboard focus down a form, and from its end back to the first control.</summary>
public sealed class InputNavigator : Component
{
    public List<Key> NavigationKeys = [Key.Tab];

    EventSystem system = null!;
    bool _keyDown;

    protected override void OnStart() => system = EventSystem.Current;

    protected override void OnUpdate()
    {
        _keyDown = Keyboard.AnyKeyWentDown && NavigationKeys.Exists(Keyboard.WentDown);
        if (!_keyDown)
            return;
        var target = system.Selected?.Get<Selectable>()?.FindBelow();
        (target as TextField)?.BeginEdit();
        system.Selected = target?.Node ?? system.FirstSelected;
    }
}
