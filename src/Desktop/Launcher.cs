/*
 * Turns the command line into game options, shows the window and gives back the exit code. Run
 * either refuses bad arguments or invokes the command, whose action is Play. Play begins loading
 * in the background, then opens the data folder and starts the game inside the window's callback.
 * Expected failures become one line on standard error, while others go to the folder's error log
 * once it is open.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using Hexfable.Data;
using Hexfable.Desktop.Windowing;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Desktop;

/// <summary>Reads the command line and runs a game in the window. What keeps it from starting is told in one line.</summary>
static class Launcher
{
    const int CannotStart = 1,
        BadCommandLine = 2;

    public static int Run(string[] args, Action<World, GameOptions> start)
    {
        Option<string> dataDir = new("--data-dir")
        {
            Description = "Keep the saved game in this folder.",
            HelpName = "DIR",
        };
        Option<Uri> server = new("--server")
        {
            Description = "Share friends and the league with others on this server.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        Option<bool> dev = new("--dev") { Description = "Switch the developer tools on." };

        var command = new RootCommand("Hexfable, a fairy-tale puzzle game.") { dataDir, server, dev };
        command.SetAction(line =>
            Play(line.GetValue(dataDir), new() { Server = line.GetValue(server), Dev = line.GetValue(dev) }, start)
        );

        var parsed = command.Parse(args);
        // Only the first error is told, so an ftp address given to --server prints one line and
        // returns 2. With the library's own handler off, an exception that Play lets through
        // leaves Run too.
        return parsed.Errors is [var error, ..]
            ? Refuse($"{error.Message} Try --help.", BadCommandLine)
            : parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    static int Play(string? dataDir, GameOptions options, Action<World, GameOptions> start)
    {
        DataFolder? folder = null;
        // Comes before HeadStart, which starts tasks at once, so that the allocator's limits are
        // set before those threads allocate.
        NativeHeap.Configure();
        options = HeadStart.For(options);
        try
        {
            MainWindow.Show(world =>
            {
                // Stays null until the callback gets here, which tells the handlers below whether
                // there is a log to write to. The log is connected before the preferences and the
                // game, so that faults they log are kept.
                folder = DataFolder.Open(dataDir);
                SendLogTo(folder.Errors);
                Preferences.Attach(world.Provide(folder));
                world.Provide(new SoundOutput(World.Shared<Speaker>()));
                start(world, options);
            });
            return 0;
        }
        catch (Exception error) when (error is LaunchException or DataFolderException or ContentException)
        {
            return Refuse(error.Message, CannotStart);
        }
        catch (Exception error) when (folder is not null)
        {
            // An unexpected exception from before the folder opened is not caught here and passes
            // to the caller.
            folder.Errors.Write(error.ToString());
            return CannotStart;
        }
        finally
        {
            folder?.Dispose();
        }
    }

    static void SendLogTo(ErrorLog errors)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => errors.Write($"{crash.ExceptionObject}");
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Fault)
                errors.Write(line);
            else
                Console.WriteLine(line);
        };
    }

    static Uri? ParseServer(ArgumentResult argument)
    {
        // Uri gives the scheme in lower case, so HTTPS in capitals passes too.
        if (
            Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
        )
            return address;
        argument.AddError("--server takes an http or https address.");
        return null;
    }

    static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }
}
