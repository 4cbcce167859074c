/*
 * Looks up the toggle on its own node at first use and lets screens replace its change listeners.
 */
using System;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>The companion of a toggle.</summary>
public sealed class ToggleDependencies : ControlDependencies
{
    Toggle? toggle;

    public Toggle? GetToggle() => toggle ??= Node.Get<Toggle>();

    public void RemoveAllAndAddOnValueChangedListener(Action<bool> action) => GetToggle()?.Changed.Replace(action);
}
