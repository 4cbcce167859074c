using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Data;

/// <summary>One topic of the content check. Every subclass is found and run; nothing has to list it.</summary>
public abstract class ContentRule
{
    static readonly Type[] RuleClasses =
    [
        .. ClassIndex.Of(typeof(ContentRule).Assembly).Extending(typeof(ContentRule)).Where(type => !type.IsAbstract),
    ];

    readonly List<ContentProblem> problems = [];

    protected GameContent Content { get; private set; } = null!;

    /// <summary>The game cannot run on content that breaks this rule, so it is checked at every start.</summary>
    protected virtual bool StopsTheStart => false;

    /// <summary>Everything that is wrong with content that loads.</summary>
    public static List<ContentProblem> CheckAll(GameContent content) => Run(content, _ => true);

    internal static List<ContentProblem> CheckForStart(GameContent content) => Run(content, rule => rule.StopsTheStart);

    protected abstract void Check();

    /// <summary>Reports a problem in the file of <paramref name="record"/> unless <paramref name="holds"/>.</summary>
    protected bool Expect(bool holds, object record, string field, string reason) =>
        ExpectIn(holds, holds ? "" : Content.FileOf(record), field, reason);

    protected bool ExpectIn(bool holds, string file, string field, string reason)
    {
        if (!holds)
            problems.Add(new ContentProblem(file, field, reason));
        return holds;
    }

    /// <summary>Reports each record whose key an earlier one has.</summary>
    protected void ExpectUnique<T, TKey>(IEnumerable<T> records, string field, Func<T, TKey> key, string what = "value")
        where T : notnull
    {
        // Keys are grouped as objects, so that no grouping code has to be made for each kind of key.
        foreach (var same in records.GroupBy(record => (object?)key(record)))
        foreach (var record in same.Skip(1))
            Expect(false, record, field, $"{Content.FileOf(same.First())} has the same {what}.");
    }

    static List<ContentProblem> Run(GameContent content, Func<ContentRule, bool> wanted)
    {
        List<ContentProblem> found = [];
        foreach (var rule in RuleClasses.Select(type => (ContentRule)Activator.CreateInstance(type)!).Where(wanted))
        {
            rule.Content = content;
            rule.Check();
            found.AddRange(rule.problems);
        }
        return found;
    }
}
