/*
 * Lets a developer pick a level from a searchable list. Restart sets the phase to Init, and the
 * next OnUpdate clears the old result, builds the rows if that has not happened yet, and moves on
 * to Select. A click on a row or on cancel goes through Decide, which stores the result and puts
 * the phase to Idle until the next Restart. The search hides and shows the rows already built.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The developers' list of all levels, with a search by regular expression.</summary>
public sealed class StageSelectCanvas : RestartableView
{
    public enum StageSelectResult
    {
        StageSelected,
        Canceled,
    }

    public enum StageSelectPhase
    {
        /// <summary>
        /// As the first value it is also the default, so a new canvas builds its list even before a
        /// Restart.
        /// </summary>
        Init,
        Select,
        Idle,
    }

    /// <summary>
    /// Holds for the match of one row, not for the whole search.
    /// </summary>
    static readonly TimeSpan SearchTimeout = TimeSpan.FromMilliseconds(250);

    public ITemplate<StageSelectButtonCtrl> rowTemplate = null!;
    public Button cancel = null!;
    public TextField search = null!;
    public Text subject = null!;

    readonly List<StageSelectButtonCtrl> btnObjs = [];
    /// <summary>
    /// Stays true over a Restart. A second BuildList would double the rows and the listeners on
    /// cancel and search.
    /// </summary>
    bool isSsInit;
    int leagueLevelLength;
    Node? ssContent;

    public static StageSelectCanvas? Instance => Registered<StageSelectCanvas>.Instance;

    /// <summary>Null until the developer has chosen.</summary>
    public StageSelectResult? GetStageSelectResult { get; private set; }

    public StageSelectPhase ssphase { get; private set; }

    public override void Restart()
    {
        (ssphase, ssContent) = (StageSelectPhase.Init, null);
        leagueLevelLength = StageSelectButtonCtrl.LeagueLevels.Length;
        SetSubject($"リーグ数:({leagueLevelLength})");
    }

    public void SetSubject(string text) => subject.Content = $"StageSelect\n{text}";

    protected override void OnCreate() => Registered<StageSelectCanvas>.Instance = this;

    protected override void OnUpdate()
    {
        if (ssphase is not StageSelectPhase.Init)
            return;
        GetStageSelectResult = null;
        if (!isSsInit)
            BuildList();
        (isSsInit, ssphase) = (true, StageSelectPhase.Select);
    }

    void BuildList()
    {
        ssContent ??= Node.Find("Page/Scroll View/Viewport/Content");
        foreach (var id in LevelDesignManager.Instance.GetLevelIds())
        {
            var row = rowTemplate.Create(ssContent);
            btnObjs.Add(row);
            row.Create(id);
            row.Node.Require<Button>().Clicked.Add(() => Choose(id));
        }
        cancel.Clicked.Add(() => Decide(StageSelectResult.Canceled));
        search.EditEnded.Add(Filter);
    }

    void Choose(int id)
    {
        // Set before the result, so that whoever sees StageSelected finds the chosen level in
        // place.
        GameEnv.Instance.SetLevelId(id);
        Log.Info($"{id}:{LevelDesignManager.Instance.GetLevelName(id)}");
        Decide(StageSelectResult.StageSelected);
    }

    void Decide(StageSelectResult result) => (GetStageSelectResult, ssphase) = (result, StageSelectPhase.Idle);

    void Filter(string pattern)
    {
        // A refused pattern leaves the rows and the count of the last good search on screen.
        if (Matching(pattern) is not { } found)
            return;
        foreach (var row in btnObjs)
            row.Node.SetActive(found.Contains(row));
        SetSubject($"{found.Count}/{btnObjs.Count}");
    }

    /// <returns>Null for a pattern that is malformed or takes too long.</returns>
    HashSet<StageSelectButtonCtrl>? Matching(string pattern)
    {
        try
        {
            var regex = new Regex(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, SearchTimeout);
            // Spreading into a set runs the matches here, within the try. A lazy query would throw
            // its timeout in Filter instead. An empty pattern matches each row, so clearing the
            // field brings the whole list back.
            return [.. btnObjs.Where(row => regex.IsMatch(row.searchWord))];
        }
        catch (Exception refused) when (refused is RegexParseException or RegexMatchTimeoutException)
        {
            return null;
        }
    }
}
