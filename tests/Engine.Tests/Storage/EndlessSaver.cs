using System;
using Hexfable.Engine.Storage;

namespace Hexfable.Engine.Tests.Storage;

/// <summary>The entry point of the test assembly: saves numbered preferences into a folder until it is killed.</summary>
static class EndlessSaver
{
    /// <summary>Large, so that most of the time is spent in the middle of a write.</summary>
    public static string TextFor(int number) => new((char)('a' + number % 26), 300_000);

    static void Main(string[] args)
    {
        using var folder = DataFolder.Open(args[0]);
        var store = new PreferenceStore();
        store.Attach(folder);
        for (var number = store.Get("number", 0) + 1; ; number++)
        {
            (store.Values["number"], store.Values["text"]) = (number, TextFor(number));
            store.Save();
            Console.WriteLine(number);
        }
    }
}
