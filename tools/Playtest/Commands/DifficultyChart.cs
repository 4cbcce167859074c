/*
 * Builds the SVG tree for the win rates from top to bottom. Draw groups the levels by their dir
 * and sizes the picture by the number of groups, Strip lays out one group's caption, guide lines
 * and bars, and Box and Label turn each into an element. All coordinates are pixels, with y
 * growing downwards.
 */
using System.Collections.Generic;
using System.Linq;
using System.Xml.Linq;
using Hexfable.Data;

namespace Hexfable.Playtest;

/// <summary>The win rate of each level as an SVG picture, with a strip of bars for each chapter.</summary>
static class DifficultyChart
{
    const int Left = 56;
    const int Top = 44;
    const int BarPitch = 19;
    const int BarWidth = 15;
    /// <summary>
    /// Room for 45 bars, 855 pixels; the guide lines end there, however many levels a chapter has.
    /// </summary>
    const int StripWidth = 45 * BarPitch;
    const int StripPitch = 156;

    /// <summary>A bar is one pixel high for each per cent.</summary>
    const int StripHeight = 100;

    const string Ink = "#3b2440";
    const string Ordinary = "#3893ee";
    const string Hard = "#b01f3c";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <param name="rates">The levels in order, each with the per cent of its plays that were won.</param>
    public static XElement Draw(IEnumerable<(LevelMaster Level, double Won)> rates)
    {
        // Groups keep the order in which they first appear, so the caller's order decides that of
        // strips and bars.
        var chapters = rates.GroupBy(rate => rate.Level.dir).ToArray();
        // Three chapters give 931 by 512 pixels.
        var (width, height) = (Left + StripWidth + 20, Top + chapters.Length * StripPitch);
        return Element(
            "svg",
            [("width", width), ("height", height), ("font-family", "sans-serif"), ("font-size", 13), ("fill", Ink)],
            Box(0, 0, width, height, "#fffaf0"),
            Label(Left, 24, "Plays won at each level. Hard levels are dark red."),
            chapters.Select((chapter, row) => Strip([.. chapter], Top + row * StripPitch))
        );
    }

    static IEnumerable<XElement> Strip((LevelMaster Level, double Won)[] rates, int top)
    {
        // The y of the 0% line: 168 for a strip that starts at 44.
        var floor = top + 24 + StripHeight;
        var means = rates
            .GroupBy(rate => rate.Level.hard)
            .Select(kind => $"{(kind.Key ? "hard" : "ordinary")} {kind.Average(rate => rate.Won):F0}%");
        yield return Label(
            Left,
            top + 14,
            $"{rates[0].Level.Name} to {rates[^1].Level.Name}: {string.Join(", ", means)}"
        );
        // The lines for 0, 50 and 100% come before the bars because SVG paints in document order,
        // and the bars must cover them.
        for (var percent = 0; percent <= 100; percent += 50)
        {
            yield return Box(Left, floor - percent, StripWidth, 1, "#e5d6b8");
            yield return Label(Left - 8, floor - percent + 4, $"{percent}%", "end");
        }
        foreach (var (index, (level, won)) in rates.Index())
        {
            var x = Left + index * BarPitch;
            // The fraction is cut off in both places, so a bar of 66.7% is 66 pixels high and
            // still ends on the floor.
            yield return Box(x, floor - (int)won, BarWidth, (int)won, level.hard ? Hard : Ordinary);
            // Only every fifth bar is labelled, with its name from the first digit other than 0
            // onwards: "ab05" becomes "5".
            if ((index + 1) % 5 == 0)
                yield return Label(
                    x + BarWidth / 2,
                    floor + 16,
                    level.Name.SkipWhile(it => it is < '1' or > '9'),
                    "middle"
                );
        }
    }

    static XElement Box(int x, int y, int width, int height, string fill) =>
        Element("rect", [("x", x), ("y", y), ("width", width), ("height", height), ("fill", fill)]);

    static XElement Label(int x, int y, IEnumerable<char> text, string anchor = "start") =>
        Element("text", [("x", x), ("y", y), ("text-anchor", anchor)], string.Concat(text));

    /// <summary>
    /// XElement flattens nested sequences, which is why callers may pass strips of elements as they
    /// are. The namespace has to be on each name, or the children would fall outside SVG.
    /// </summary>
    static XElement Element(string name, (string Name, object Value)[] attributes, params object[] content) =>
        new(Svg + name, attributes.Select(it => new XAttribute(it.Name, it.Value)), content);
}
