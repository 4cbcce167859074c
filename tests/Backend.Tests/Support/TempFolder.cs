/*
 * Makes a new folder with a unique name for each instance and deletes it with everything in it on
 * Dispose.
 */
using System;
using System.IO;

namespace Hexfable.Backend.Tests.Support;

sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("hexfable-backend-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
