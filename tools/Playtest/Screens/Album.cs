using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Hexfable.Playtest;

/// <summary>A folder of pictures of screens, and what was wrong with the screens' texts.</summary>
public sealed class Album(string folder)
{
    readonly List<string> faults = [];
    readonly HashSet<string> known = [];
    string page = "";
    int onPage;

    public int Count { get; private set; }

    /// <summary>Each under the name of the picture in which it was first seen.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>The next pictures are named after this page, and numbered from one.</summary>
    public void TurnTo(string name) => (page, onPage) = (name, 0);

    public void Add(GameHarness game, string name)
    {
        var picture = $"{page}-{++onPage:00}-{name}";
        game.Snapshot(Path.Combine(folder, $"{picture}.png"));
        Count++;
        foreach (var text in GameHarness.OverflowingTexts())
            Note(picture, $"overflows: {text}");
        foreach (var line in game.LogLines.Where(IsMissingText))
            Note(picture, line);
    }

    /// <summary>Notes that a walk broke off, with a picture of where.</summary>
    public void AddFailure(GameHarness game, PlaytestFailure failure)
    {
        Add(game, "fault");
        Note(page, failure.Message);
    }

    static bool IsMissingText(string line) => line.Contains("text") && line.Contains("is not found");

    void Note(string where, string fault)
    {
        if (known.Add(fault))
            faults.Add($"{where}: {fault}");
    }
}
