using Hexfable.Engine.Scenes;

namespace Hexfable.Play;

/// <summary>Shows the ribbons collected.</summary>
public partial class EventNormaWindow : Component
{
    public static EventNormaWindow? Instance
    {
        get => field.OrNull();
        private set;
    }

    // TODO: the window
    public void GetRibbon(int totalNum) { }

    protected override void OnCreate() => Instance = this;
}
