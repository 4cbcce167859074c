using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The home tab, with its three pots.</summary>
public sealed partial class AreaHomeWindow : Component
{
    public static AreaHomeWindow? Instance => Registered<AreaHomeWindow>.Instance;

    // TODO: the pots
    public bool IsStartIdle => true;
    public bool IsPotActiveNow { get; private set; }

    public void TakeOutStarGetParam(
        out int star,
        out int mainLevel,
        out int addStar,
        out int leagueLevel,
        out int newStamp
    ) => star = mainLevel = addStar = leagueLevel = newStamp = 0;

    protected override void OnCreate() => Registered<AreaHomeWindow>.Instance = this;
}
