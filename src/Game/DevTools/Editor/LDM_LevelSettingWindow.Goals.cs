/*
 * Ties the goal, move and score controls of the level window to the level being edited. ShowGoals
 * carries goals from the level manager to the controls; the change handlers carry edits back
 * through its EditSet methods. The Set_ methods serve both directions: isSetUIValue is true when
 * the control must be given the value, and false when the value came from the control.
 * InitEnumList must run before the drop-downs are filled, and InitNormaArrays before the events
 * are bound or goals shown, since these index the lists and arrays they create.
 */
using System;
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.DevTools;

// What a level asks of the player: its goals, its moves and its scores.
public sealed partial class LDM_LevelSettingWindow
{
    // One entry for each goal slot.
    public Dropdown[] drpNormaTargets = [];
    public NormaTarget[] selNormaTargets = [];
    public int[] numNormaTargetNums = [];
    public Slider[] sldNormaTargetNums = [];
    public Text[] txtNormaTargetNums = [];

    NormaTarget[] listNormaTarget = [];

    /// <summary>A goal for each of <see cref="listNormaTarget"/>, kept for its picture.</summary>
    NormaVanish[] listNormaVanish = [];
    /// <summary>
    /// The deck level at the last refresh by OnUpdate. It starts at 0, which no dealt level equals
    /// there, so the first dealt deck causes a refresh.
    /// </summary>
    int lastUpdateDeckLevel;

    public Slider sldMoves => field ??= FindInSettingNormas("Moves")!.Require<Slider>();
    public Text txtMoves => field ??= LabelOf(sldMoves);
    public TextField ifMaxScore => field ??= FindInSettingScores("MaxScore")!.Require<TextField>();
    public TextField[] ifStarScores => field ??= Numbered<TextField>("Scores/StarScore", Norma.StarScoreNum);

    /// <param name="num">An index into the list of targets.</param>
    public void Set_NormaTarget(int idx, int num, bool isSetUIValue)
    {
        // The index is a position in the list, which need not equal the enum's numeric value.
        selNormaTargets[idx] = listNormaTarget[num];
        if (isSetUIValue)
            drpNormaTargets[idx].SetValue(num);
    }

    public void Set_NormaTargetNum(int idx, int num, bool isSetUIValue)
    {
        numNormaTargetNums[idx] = num;
        // Zero or less reads as 全滅, a wipe-out, instead of a count, while 12 reads as 指定数:12. The
        // number itself is stored unchanged.
        txtNormaTargetNums[idx].Content = num <= 0 ? "全滅" : $"指定数:{num}";
        if (isSetUIValue)
            Show(sldNormaTargetNums[idx], num);
    }

    public void Set_Moves(int num, bool isSetUIValue)
    {
        txtMoves.Content = $"Moves:{num}";
        if (isSetUIValue)
            Show(sldMoves, num);
    }

    /// <summary>
    /// There is no label to update here, so a call with isSetUIValue false changes nothing.
    /// </summary>
    public void Set_MaxScore(int num, bool isSetUIValue)
    {
        if (isSetUIValue)
            ifMaxScore.SetValue(num.ToString(CultureInfo.InvariantCulture));
    }

    public void Set_StarScores(int[] nums, bool isSetUIValue)
    {
        if (!isSetUIValue)
            return;
        // Zip stops at the shorter side: with fewer scores than fields, the remaining fields keep
        // their old text.
        foreach (var (input, score) in ifStarScores.Zip(nums))
            input.SetValue(score.ToString(CultureInfo.InvariantCulture));
    }

    public void InitEnumList()
    {
        // A second call must not rebuild the goals, or the pictures adapted to the deck would be
        // lost.
        if (listNormaTarget.Length > 0)
            return;
        listNormaTarget = Enum.GetValues<NormaTarget>();
        listNormaVanish = Array.ConvertAll(listNormaTarget, target => new NormaVanish(target));
    }

    public void InitNormaArrays()
    {
        // Resizing keeps the entries already chosen, whereas the controls below are looked up
        // again.
        Array.Resize(ref selNormaTargets, Norma.VanishMax);
        Array.Resize(ref numNormaTargetNums, Norma.VanishMax);
        sldNormaTargetNums = Numbered<Slider>("Normas/TargetNum", Norma.VanishMax);
        txtNormaTargetNums = Array.ConvertAll(sldNormaTargetNums, LabelOf);
        drpNormaTargets = Numbered<Dropdown>("Normas/Target", Norma.VanishMax);
    }

    /// <summary>Fills the goal lists. They show the deck's characters when the deck is this level's.</summary>
    public void InitDropdown_NormaTargets(int levelId)
    {
        if (DeckManager.Instance is { } deck)
        {
            // With a deck dealt for level 12, showing level 12 uses the deck and showing 13
            // ignores it. A level of 0 or less ignores it even if the deck's number matches.
            var ignoreDeck = levelId <= 0 || levelId != deck.lastInitedLevelId;
            listNormaVanish = Array.ConvertAll(
                listNormaVanish,
                goal => deck.AdaptNormaPicture(goal, ignoreDeck, false)
            );
        }
        // Options keep the order of listNormaTarget, because a chosen index is used directly to
        // look up the target there. Labels count slots from 1, so slot 0 gives "1:" and the
        // target's name.
        foreach (var (slot, dropdown) in drpNormaTargets.Index())
            dropdown.Options =
            [
                .. listNormaTarget.Zip(
                    listNormaVanish,
                    (it, goal) => new DropdownOption($"{slot + 1}:{it}", goal.sprite)
                ),
            ];
    }

    public void InitNormaEvents()
    {
        // Each pass of foreach has its own slot for the handlers to capture. A for loop's variable
        // would be shared, leaving every handler with the final value.
        foreach (var slot in Enumerable.Range(0, Norma.VanishMax))
        {
            drpNormaTargets[slot].Changed.Add(index => OnTargetChosen(slot, index));
            sldNormaTargetNums[slot].Changed.Add(value => OnCountChosen(slot, (int)value));
        }
        sldMoves.Changed.Add(value =>
        {
            Set_Moves((int)value, isSetUIValue: false);
            lvlMan.EditSetMoves(LevelId, (int)value);
        });
    }

    public void DeckDataRefresh() => DeckDataRefresh_Dropdown_NormaTargets();

    public void DeckDataRefresh_Dropdown_NormaTargets() => InitDropdown_NormaTargets(LevelId);

    protected override void OnUpdate()
    {
        // Skips the refresh when there is no deck, none has been dealt for a level above 0, or
        // that level was already handled. Dealing the same level again therefore causes none.
        if (DeckManager.Instance is not { lastInitedLevelId: > 0 and var dealt } || dealt == lastUpdateDeckLevel)
            return;
        // Refreshes for the level being edited, not the dealt one; if the two differ, the fill
        // ignores the deck.
        DeckDataRefresh_Dropdown_NormaTargets();
        lastUpdateDeckLevel = dealt;
    }

    /// <summary>A text that is no whole number, or too large a one, never reaches the level.</summary>
    static Action<string> WhenNumber(Action<int> write) =>
        text =>
        {
            // Accepts "-5" and "+5" but rejects "", "-", "3.5" and "1,000", so half-typed text
            // leaves the level's last value in place.
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                write(number);
        };

    /// <summary>The controls whose names end in 1, 2 and so on.</summary>
    T[] Numbered<T>(string path, int count)
        where T : Component => [.. Enumerable.Range(1, count).Select(n => FindInSetting($"{path}{n}")!.Require<T>())];

    void ShowGoals(int id)
    {
        // The options must be in place before a target is selected by its index among them.
        InitDropdown_NormaTargets(id);
        for (var slot = 0; slot < Norma.VanishMax; slot++)
        {
            var target = lvlMan.GetLevelNormaVanishTarget(id, slot);
            // The level's target must be a member of the enum: IndexOf gives -1 for anything else,
            // which Set_NormaTarget cannot use as an index.
            Set_NormaTarget(slot, Array.IndexOf(listNormaTarget, target), isSetUIValue: true);
            Set_NormaTargetNum(slot, lvlMan.GetLevelNormaVanishTargetNum(id, slot), isSetUIValue: true);
        }
    }

    void OnTargetChosen(int slot, int index)
    {
        Set_NormaTarget(slot, index, isSetUIValue: false);
        lvlMan.EditSetNormaTarget(LevelId, slot, selNormaTargets[slot]);
    }

    void OnCountChosen(int slot, int count)
    {
        Set_NormaTargetNum(slot, count, isSetUIValue: false);
        lvlMan.EditSetNormaTargetNum(LevelId, slot, count);
    }

    /// <summary>
    /// The maximum is written on every change of its field, a star score only when editing ends.
    /// Star numbers passed on start at 0, so the control StarScore1 edits star 0.
    /// </summary>
    void BindScores()
    {
        ifMaxScore.Changed.Add(WhenNumber(score => lvlMan.EditSetGaugeMaxScore(LevelId, score)));
        foreach (var (star, input) in ifStarScores.Index())
            input.EditEnded.Add(WhenNumber(score => lvlMan.EditSetGaugeStarScore(LevelId, star, score)));
    }
}
