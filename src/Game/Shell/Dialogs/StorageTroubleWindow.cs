using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Shell;

/// <summary>Tells the player that a save was damaged or could not be written, which a log alone would hide.</summary>
public sealed class StorageTroubleWindow : Component
{
    public ModalMachine modal = null!;
    public LocaleTextInject message = null!;

    protected override void OnUpdate()
    {
        if (!modal.IsOpen && World.TryService<DataFolder>() is { } folder && folder.Troubles.TryTake(out var trouble))
        {
            message.SetTextId(new LocaleTextID($"storage.{trouble}"));
            modal.Open();
        }
    }
}
