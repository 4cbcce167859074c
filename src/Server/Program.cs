/*
 * Turns the command line into a running server and its outcome into an exit code. Addresses are
 * checked first, then the content is loaded and the backend opened, so a failure in these steps
 * ends the start before any port is bound.
 */
using System;
using System.CommandLine;
using System.IO;
using System.Net.Sockets;
using Hexfable.Backend.Content;
using Hexfable.Backend.Service;
using Hexfable.Server;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;

var dataFolder = new Option<DirectoryInfo>("--data-dir") { Description = "Where the world is kept.", Required = true };
var urls = new Option<string>("--urls")
{
    Description = "The addresses to listen on, separated by semicolons.",
    DefaultValueFactory = _ => "http://127.0.0.1:5180",
};
var contentFolder = new Option<string>("--content")
{
    Description = "The folder with the catalog, the title data and the economy.",
    DefaultValueFactory = _ => ServerApp.ShippedContent,
};

var allowHandover = new Option<bool>("--allow-handover")
{
    Description = "Take the coins and units that games hand over from older saves. The server cannot check them.",
};

var command = new RootCommand("Runs one Hexfable world for players to share.")
{
    dataFolder,
    urls,
    contentFolder,
    allowHandover,
};
command.SetAction(given =>
{
    // Declared outside the try for the SocketException handler to name; empty until Check has
    // passed.
    string[] addresses = [];
    try
    {
        addresses = ListenAddresses.Check(given.GetRequiredValue(urls));
        var content = BackendContent.Load(given.GetRequiredValue(contentFolder));
        var options = new BackendOptions(content, given.GetRequiredValue(dataFolder).FullName)
        {
            AllowHandover = given.GetValue(allowHandover),
        };
        // Create opens the backend; Run then binds the ports and blocks until shutdown, so 0 means
        // the server ran and stopped.
        ServerApp.Create(options, host => host.UseUrls(addresses)).Run();
        return 0;
    }
    catch (Exception e)
        when (e
                is IOException
                    or InvalidDataException
                    or UnauthorizedAccessException
                    or SqliteException
                    or FormatException
        )
    {
        return CannotStart(e.Message);
    }
    catch (SocketException e)
    {
        // SocketException derives from Win32Exception, not IOException, so the filter above does
        // not catch it.
        return CannotStart(ListenAddresses.Refusal(e, addresses));
    }
});
// A command line that does not parse, such as one without --data-dir, never reaches the action.
return command.Parse(args).Invoke();

static int CannotStart(string reason)
{
    Console.Error.WriteLine($"The server cannot start. {reason}");
    return 1;
}
