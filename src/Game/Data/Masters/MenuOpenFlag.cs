using System;

namespace Hexfable.Data;

/// <summary>The menus that hold up play while they are open.</summary>
[Flags]
public enum MenuOpenFlag
{
    Setting = 1,
    ConfigPopup = 2,
    Edit = 4,
    BuyItem = 8,

    /// <summary>Input is stopped while the screen is laid out anew.</summary>
    StopEvent = 16,
    All = 31,
}
