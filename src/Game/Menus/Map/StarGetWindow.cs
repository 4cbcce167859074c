using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Announces the stars of the last clear.</summary>
public sealed partial class StarGetWindow : Component
{
    public static StarGetWindow? Instance => Registered<StarGetWindow>.Instance;

    // TODO: the window
    public void OpenStarGetWindow(int levelNumber, int leagueLevel, int star, int add, int newStamp, Action close) =>
        close();

    protected override void OnCreate() => Registered<StarGetWindow>.Instance = this;
}
