using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Data;

public sealed partial class MasterManager
{
    public const string PP_uuid_index = "uuid_index";

    const string PP_uuid = "uuid";

    /// <summary>The identity to sign in with: 0, unless a developer has switched to another.</summary>
    public static uint IdentityIndex => (uint)Math.Max(0, Preferences.GetInt(PP_uuid_index));

    /// <summary>Device identifiers that stand for another one. None is shipped.</summary>
    public static Dictionary<string, string> SameUser => World.Shared<DeviceState>().SameUser;

    /// <summary>
    /// The identifier that this device signs in with. It is the only credential, so it goes to the backend and nowhere
    /// else: to name the device, use <see cref="GetDeviceLabel"/>.
    /// </summary>
    /// <param name="index_0based">0 is the player's own; the others are the developers' extra identities.</param>
    public static SerializableGuid GetOrCreateUUID(uint index_0based = 0)
    {
        var key = index_0based == 0 ? PP_uuid : PP_uuid + index_0based;
        var text = Preferences.GetString(key);
        if (!Guid.TryParse(text, out var guid))
            return CreateUUID(key, isUnreadable: text != "");

        if (!text.Contains('-'))
        {
            Store(key, guid);
            text = $"{text[..8]}-{text[8..12]}-{text[12..16]}-{text[16..20]}-{text[20..]}";
        }
        return new SerializableGuid(SameUser.GetValueOrDefault(guid.ToString(), text));
    }

    /// <summary>A name for this device that may be shown, stored and shared: the digest of its identifier.</summary>
    public static SerializableGuid GetDeviceLabel(uint index_0based = 0) => Digest(GetOrCreateUUID(index_0based));

    /// <summary>A one-way digest of a device identifier, in the shape of a GUID.</summary>
    public static SerializableGuid Digest(SerializableGuid uuid) =>
        new Guid(SHA256.HashData(Encoding.UTF8.GetBytes($"device-label:{uuid}")).AsSpan(0, 16));

    /// <summary>What the machine says of itself. The first call writes it to the log.</summary>
    public static IReadOnlyDictionary<string, string> GetSysInfo() =>
        World.Shared<DeviceState>().m_dicSysInfo ??= ReadSysInfo();

    static SerializableGuid CreateUUID(string key, bool isUnreadable)
    {
        if (isUnreadable)
            Preferences.SetAside(key);
        var guid = Guid.NewGuid();
        Store(key, guid);
        Log.Info($"GetOrCreateUUID:New:{Digest(guid)}");
        return guid;
    }

    static void Store(string key, Guid guid)
    {
        Preferences.SetString(key, guid.ToString());
        Preferences.Save();
    }

    static OrderedDictionary<string, string> ReadSysInfo()
    {
        var device = Platform.Device;
        var table = new OrderedDictionary<string, string>
        {
            ["operatingSystem"] = device.OperatingSystem,
            ["deviceModel"] = device.Model,
            ["deviceName"] = device.Name,
            ["graphicsDeviceName"] = device.GraphicsDevice,
            ["graphicsDeviceVendor"] = device.GraphicsVendor,
            ["processorType"] = device.Processor,
            ["graphicsMemorySize"] = $"{device.GraphicsMemoryMegabytes}",
            ["systemMemorySize"] = $"{device.MemoryMegabytes}",
        };
        foreach (var (key, value) in table)
            Log.Info($"{key}={value}");
        return table;
    }

    sealed class DeviceState
    {
        public readonly Dictionary<string, string> SameUser = [];
        public OrderedDictionary<string, string>? m_dicSysInfo;
    }
}
