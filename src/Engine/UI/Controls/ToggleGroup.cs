using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Keeps at most one of its toggles on. The old one reports its off before the new one its on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowAllOff { get; set; }

    public bool AnyOn => ActiveToggle is not null;

    public Toggle? ActiveToggle => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOthersOff(Toggle chosen)
    {
        foreach (var toggle in Members.ToArray())
        {
            if (toggle != chosen)
                toggle.IsOn = false;
        }
    }
}
