/*
 * Finds pictures and sounds that nothing mentions, by comparing their names with the words in the
 * source code and the JSON content. Words is collected once and shared by both tests. It compares
 * text alone, so a name in a comment counts as a use too.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text.RegularExpressions;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Data;

/// <summary>Reads the game's code and data for the names of its pictures and sounds.</summary>
public partial class UnusedContentTests
{
    /// <summary>
    /// AudioManager.Clips.cs is left out, so that a clip's name standing there does not count as
    /// its use.
    /// </summary>
    static readonly HashSet<string> Words =
    [
        .. Directory
            .GetFiles(ContentFolder.PathOf("..", "src"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(ContentFolder.Root, "*.json", SearchOption.AllDirectories))
            .Where(file => Path.GetFileName(file) != "AudioManager.Clips.cs")
            .SelectMany(file => Word().Matches(File.ReadAllText(file)))
            .Select(word => word.Value),
    ];

    [Fact]
    public void Every_picture_is_named_or_belongs_to_a_set() =>
        Assert.Empty(Pictures.Names.Except(Words).Where(name => !ComposedName().IsMatch(name)).Order().ToList());

    [Fact]
    public void Every_sound_is_named_by_something_that_plays_it()
    {
        // The clips are found by field type, so a new public clip field is covered without a
        // change here.
        var clips = typeof(AudioManager)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(AudioClip) || field.FieldType == typeof(AudioClip[]));
        Assert.Empty(clips.Select(field => field.Name).Except(Words).Order().ToList());
    }

    /// <summary>
    /// The underscore belongs to \w, so block_red is one word and is not matched by "block" alone.
    /// </summary>
    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    /// <summary>The sets whose members code picks by a colour, a number or the like.</summary>
    [GeneratedRegex(
        """
            ^( (block|unit_plate|button|button_round|gauge|ribbon)_(red|green|blue|yellow|purple|orange|gold|colorless)
             | (block_burst|rating|digit|digit_plain)_(\d|infinity)
             | land_\w+_(far|near|dusk)
             | (talk_witch|talk_cat|emote|pot)_\w+ )$
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex ComposedName();
}
