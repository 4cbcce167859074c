using System;
using System.IO;
using System.Linq;

namespace Hexfable.Engine.Storage;

/// <summary>The data folder cannot be used. The message is one line meant for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>The one folder that holds a player's files. It is private to the user and held by one game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly FileStream held;

    DataFolder(string location, FileStream held)
    {
        Location = location;
        this.held = held;
        Errors = new ErrorLog(PathOf("errors.log"));
    }

    public static string DefaultLocation =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Hexfable"
        );

    public string Location { get; }

    public ErrorLog Errors { get; }

    /// <summary>Makes the folder if need be and holds it until disposed, or until the process ends in any way.</summary>
    /// <exception cref="DataFolderException">The folder is unwritable or another game holds it.</exception>
    public static DataFolder Open(string? location = null)
    {
        location ??= DefaultLocation;
        try
        {
            location = Path.GetFullPath(location);
            MakePrivate(Directory.CreateDirectory(location));
            return new DataFolder(location, Hold(location));
        }
        catch (Exception error) when (error is ArgumentException || IsFileError(error))
        {
            throw new DataFolderException($"The data folder {location} cannot be written: {error.Message}", error);
        }
    }

    public string PathOf(string name) => Path.Combine(Location, name);

    /// <summary>Replaces a file so that a crash at any moment leaves either the old or the new one whole.</summary>
    public void WriteWhole(string name, ReadOnlySpan<byte> bytes)
    {
        var draft = PathOf(name + ".new");
        using (var file = OpenPrivate(draft, FileMode.Create, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, PathOf(name), overwrite: true);
    }

    /// <summary>Renames an unreadable file to a name that is not yet taken, and returns the new path.</summary>
    public string SetAside(string name)
    {
        var spare = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => PathOf($"{name}.unreadable-{number}"))
            .First(path => !Path.Exists(path));
        File.Move(PathOf(name), spare);
        return spare;
    }

    public void Dispose() => held.Dispose();

    internal static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    internal static FileStream OpenPrivate(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerReadWrite;
        return new FileStream(path, options);
    }

    /// <summary>A folder that already holds files keeps its permissions: it may be more than this game's.</summary>
    static void MakePrivate(DirectoryInfo folder)
    {
        const UnixFileMode Owner = OwnerReadWrite | UnixFileMode.UserExecute;
        if (OperatingSystem.IsWindows() || folder.EnumerateFileSystemInfos().Any())
            return;
        try
        {
            if (folder.UnixFileMode.HasFlag(Owner))
                folder.UnixFileMode = Owner;
        }
        catch (Exception error) when (IsFileError(error))
        {
            // Some drives have no permissions to set; whether the folder can be written shows next.
        }
    }

    static FileStream Hold(string location)
    {
        var path = Path.Combine(location, "lock");
        try
        {
            return OpenPrivate(path, FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new DataFolderException($"Another Hexfable is already using the data folder {location}.", error);
        }
    }

    static bool IsSharingViolation(IOException error)
    {
        const int OnLinux = 11,
            OnMacOS = 35,
            OnWindows = unchecked((int)0x80070020);
        return error.HResult is OnLinux or OnMacOS or OnWindows;
    }
}
