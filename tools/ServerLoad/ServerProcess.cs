using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;

namespace Hexfable.ServerLoad;

/// <summary>The real server program on loopback. Disposing kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    const string Listening = "Now listening on: ";

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    /// <param name="port">0 takes any free port.</param>
    /// <param name="fileKilobytes">See <see cref="StartOf"/>.</param>
    /// <param name="openFiles">See <see cref="StartOf"/>.</param>
    public ServerProcess(string dataFolder, int port = 0, int? fileKilobytes = null, int? openFiles = null)
    {
        var start = StartOf(["--data-dir", dataFolder, "--urls", $"http://127.0.0.1:{port}"], fileKilobytes, openFiles);
        var address = new TaskCompletionSource<Uri?>();
        void Hear(object _, DataReceivedEventArgs output)
        {
            lines.Enqueue(output.Data ?? "");
            if (output.Data?.Split(Listening) is [_, var url])
                address.TrySetResult(new Uri(url));
            else if (output.Data is null)
                address.TrySetResult(null);
        }

        process = Process.Start(start)!;
        process.OutputDataReceived += Hear;
        process.ErrorDataReceived += Hear;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!address.Task.Wait(TimeSpan.FromMinutes(1)) || address.Task.Result is null)
        {
            Dispose();
            throw new InvalidOperationException($"The server did not start:\n{Output}");
        }
        Address = address.Task.Result;
    }

    public Uri Address { get; }

    public bool HasExited => process.HasExited;

    /// <summary>The files that the server holds open, sockets among them.</summary>
    public int OpenFiles => HasExited ? 0 : Directory.GetFiles($"/proc/{process.Id}/fd").Length;

    /// <summary>How to start the program, its output heard.</summary>
    /// <param name="fileKilobytes">
    /// When given, no file that the program writes grows past that size, as when the disk is full. This needs Linux.
    /// </param>
    /// <param name="openFiles">When given, the program may open only so many files, sockets among them.</param>
    public static ProcessStartInfo StartOf(
        IEnumerable<string> arguments,
        int? fileKilobytes = null,
        int? openFiles = null
    )
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Hexfable.Server.dll");
        string limits =
            (fileKilobytes is { } size ? $"trap '' XFSZ; ulimit -f {size}; " : "")
            + (openFiles is { } files ? $"ulimit -n {files}; " : "");
        ProcessStartInfo start =
            limits.Length > 0
                ? new("bash", ["-c", $"{limits}exec \"$@\"", "bash", "dotnet", program, .. arguments])
                : new("dotnet", [program, .. arguments]);
        // The runtime would otherwise map its compiled code through a file, which a limit on a file's size stops.
        if (fileKilobytes is not null)
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    /// <summary>All that the server has logged.</summary>
    public string Output => string.Join('\n', lines);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }
}
