using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Engine.Hosting;

namespace Hexfable.Online;

/// <summary>Texts and whole numbers by key that are tuned apart from the code. They come from a shipped file.</summary>
public sealed class RemoteSettingsStore
{
    const int Ok = 200;

    JsonObject values = [];

    /// <summary>The values have changed.</summary>
    public event Action? Updated;

    /// <summary>A fetch has ended: whether it reached its source, whether anything changed, and the status.</summary>
    public event Action<bool, bool, int>? Completed;

    public IEnumerable<string> Keys => values.Select(pair => pair.Key);

    public string GetString(string key) => values.GetString(key);

    public int GetInt(string key) => values.GetInt(key);

    public void Fetch() => Receive(File.ReadAllText(ContentFolder.PathOf("online", "remote-settings.json")));

    /// <summary>Replaces all values by those of a JSON object.</summary>
    public void Receive(string json)
    {
        var received = JsonNode.Parse(json)!.AsObject();
        bool changed = !JsonNode.DeepEquals(values, received);
        values = received;
        if (changed)
            Updated?.Invoke();
        Completed?.Invoke(true, changed, Ok);
    }
}
