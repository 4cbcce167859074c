using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Shell;

/// <summary>
/// Tells the player that a save failed or was set aside. A trouble lasts until it is confirmed, so the reload that
/// often follows a save cannot swallow it.
/// </summary>
public sealed class StorageTroubleWindow : Component
{
    public ModalMachine modal = null!;
    public LocaleTextInject message = null!;

    public void Confirm()
    {
        // The player may have made room while the window was open.
        if (Preferences.Troubles.TryDequeue(out var trouble) && trouble == StorageTrouble.NotSaved)
            Preferences.Save();
        modal.Close();
    }

    protected override void OnUpdate()
    {
        if (!Preferences.Troubles.TryPeek(out var trouble) || modal.IsOpen)
            return;
        message.SetTextId(trouble == StorageTrouble.NotSaved ? "ui.Storage_NotSaved" : "ui.Storage_SetAside");
        modal.Open();
    }
}
