/*
 * Keeps the number of identities and the index of the chosen one in the preferences, and shows one
 * button per identity. Creating one only raises the number; pressing a row switches to it and
 * reboots.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.DevTools;

/// <summary>Lets one device be several players. Each identity has its own account; the saved record is shared.</summary>
public sealed class CustomIDsWindow : RowListWindow<Button>
{
    public const string uuid_num = "uuid_num";
    public const string uuid_index_0based = MasterManager.PP_uuid_index;

    /// <summary>
    /// At least 1, so the first creation on a fresh device gives 2.
    /// </summary>
    static int Count => Math.Max(1, Preferences.GetInt(uuid_num, 1));

    public void UpdateCustomIDList() => ShowRows([.. Enumerable.Range(0, Count)], Fill);

    public void OnCreateNewID()
    {
        Preferences.SetInt(uuid_num, Count + 1);
        Preferences.Save();
        UpdateCustomIDList();
    }

    public void OnChangeUserID(int index_0based)
    {
        // The new index is saved before the session is dropped and the reboot asked for.
        Preferences.SetInt(uuid_index_0based, index_0based);
        Preferences.Save();
        BackendManager.Instance.Logout();
        PlayerDataManager.ClearSession();
        GameEnv.Instance.OnRebootButton();
    }

    protected override void OnStart() => UpdateCustomIDList();

    void Fill(Button row, int index)
    {
        row.Node.GetInChildren<Text>()!.Content = $"{index + 1}:{MasterManager.GetDeviceLabel((uint)index)}";
        // Rows are reused, so the handler of an earlier fill must be replaced.
        row.Clicked.Replace(() => OnChangeUserID(index));
        row.Interactable = index != MasterManager.IdentityIndex;
    }
}
