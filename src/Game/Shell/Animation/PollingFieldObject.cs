using Hexfable.Engine.Scenes;
using Hexfable.Play;

namespace Hexfable.Shell;

/// <summary>Keeps its node on the spot that the HUD's layout gives the board.</summary>
public sealed class PollingFieldObject : Component
{
    public void PollingObj()
    {
        if (HUDCanvas.Instance?.gameField.OrNull() is { } field && field.Position != Node.Position)
            Node.Position = field.Position;
    }

    protected override void OnUpdate() => PollingObj();
}
