using System;
using System.IO;
using System.Text;
using System.Threading;

namespace Hexfable.Engine.Storage;

/// <summary>A private file of lines that never outgrows its size: a full one becomes the one older generation.</summary>
public sealed class BoundedFile(string path, int maxBytes)
{
    readonly Lock gate = new();

    /// <summary>Never throws: a log that cannot be written must not add to the trouble.</summary>
    /// <returns>Why the line could not be written; null when it was.</returns>
    public string? TryAppend(string line)
    {
        var entry = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            lock (gate)
                Append(entry);
            return null;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            return error.Message;
        }
    }

    void Append(byte[] entry)
    {
        if (new FileInfo(path) is { Exists: true } old && old.Length + entry.Length > maxBytes)
            old.MoveTo(path + ".old", overwrite: true);
        using var file = DataFolder.OpenPrivate(path, FileMode.Append, FileShare.Read);
        file.Write(entry);
    }
}
