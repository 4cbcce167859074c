using System.Text;

namespace Hexfable.Engine.Storage;

/// <summary>Uncaught errors, on the standard error stream and in a file of bounded size with one older generation.</summary>
public sealed class ErrorLog(string path)
{
    public const int MaxBytes = 256 * 1024;

    const int MaxEntryLength = 16 * 1024;

    readonly Lock gate = new();

    /// <summary>Never throws: a log that cannot be written must not add to the trouble.</summary>
    public void Write(string text)
    {
        Console.Error.WriteLine(text);
        var entry = Encoding.UTF8.GetBytes($"{DateTime.UtcNow:u} {text[..Math.Min(text.Length, MaxEntryLength)]}\n");
        try
        {
            lock (gate)
                Append(entry);
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Console.Error.WriteLine($"The error log cannot be written: {error.Message}");
        }
    }

    void Append(byte[] entry)
    {
        if (new FileInfo(path) is { Exists: true } old && old.Length + entry.Length > MaxBytes)
            old.MoveTo(path + ".old", overwrite: true);
        using var file = DataFolder.OpenPrivate(path, FileMode.Append, FileShare.Read);
        file.Write(entry);
    }
}
