using System;

namespace Hexfable.Engine.Storage;

/// <summary>Uncaught errors, on the standard error stream and in a file of bounded size with one older generation.</summary>
public sealed class ErrorLog(string path)
{
    public const int MaxBytes = 256 * 1024;

    const int MaxEntryLength = 16 * 1024;

    readonly BoundedFile file = new(path, MaxBytes);

    /// <summary>Never throws.</summary>
    public void Write(string text)
    {
        Console.Error.WriteLine(text);
        if (file.TryAppend($"{DateTime.UtcNow:u} {text[..Math.Min(text.Length, MaxEntryLength)]}") is { } reason)
            Console.Error.WriteLine($"The error log cannot be written: {reason}");
    }
}
