/*
 * Fills the setting controls from the current level and sends what the developer changes to
 * LevelDesignManager. OnCreate registers the window and prepares its lists; OnStart then runs
 * EditMenu_Start, which fills the dropdowns, shows the level and binds the events, in that order.
 * The Set_ methods take a flag that tells whether the control must be moved too, or has itself
 * caused the call. Handlers ask for LevelId when they run, so an edit goes to the level that is
 * current at that moment.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>Edits all of the current level but its map. Each change goes into the level database at once.</summary>
public sealed partial class LDM_LevelSettingWindow() : SettingWindow(MenuOpenFlag.Edit, "EditMenuScrollView")
{
    /// <summary>
    /// Null until InitDropdown_MapType has run. Its positions are also those of the dropdown's
    /// options, so one index serves both.
    /// </summary>
    LevelMapTemplate.Type[]? listMapType;

    public static LDM_LevelSettingWindow? Instance => Registered<LDM_LevelSettingWindow>.Instance;

    public LevelMapTemplate.Type selMapType { get; private set; }

    /// <summary>
    /// The node is looked up on first use and the control is kept from then on, as with the
    /// properties below.
    /// </summary>
    public Text txtLevelId => field ??= FindInSettingLevels("LevelId/Text")!.Require<Text>();
    public Text txtLevelNumber => field ??= FindInSettingLevels("LevelNumber/Text")!.Require<Text>();
    public TextField levelName => field ??= FindInSettingLevels("LevelName")!.Require<TextField>();
    public TextField levelDesc => field ??= FindInSettingLevels("LevelDesc")!.Require<TextField>();
    public TextField levelGroup => field ??= FindInSettingLevels("LevelGroup")!.Require<TextField>();
    public Dropdown drpMapType => field ??= FindInSettingMapData("MapType")!.Require<Dropdown>();

    static LevelDesignManager lvlMan => LevelDesignManager.Instance;

    /// <summary>The level under edit. It is 0, which edits ignore, when a load has taken that level away.</summary>
    static int LevelId => GameEnv.InstanceOrNull?.numLevelId is { } id && lvlMan.isLevelInit(id) ? id : 0;

    public Node? FindInSettingLevels(string name) => FindInSetting($"Levels/{name}");

    public Node? FindInSettingNormas(string name) => FindInSetting($"Normas/{name}");

    public Node? FindInSettingScores(string name) => FindInSetting($"Scores/{name}");

    public Node? FindInSettingOperations(string name) => FindInSetting($"Operations/{name}");

    public Node? FindInSettingMapData(string name) => FindInSetting($"MapData/{name}");

    /// <summary>Shows a level in the controls. Nothing is written back.</summary>
    public void Set_LevelParamAndUIByLevelId(int id)
    {
        // Written before the data is looked up, so an id without data still gets its heading while
        // the other controls keep what they showed.
        txtLevelId.Content = $"{(lvlMan.isLevelModified(id) ? "*" : "")} Id:{id}";
        if (lvlMan.GetLevelData(id) is not { } level)
            return;
        levelName.SetValue(level.levelName);
        levelDesc.SetValue(level.description);
        txtLevelNumber.Content = $"No.{level.levelNumber}";
        levelGroup.SetValue(level.levelGroup);
        // The position in the array is the colour's number. SetRate is called directly, so the
        // rule about the last colour does not apply to a loaded level.
        foreach (var (color, rate) in level.colorRateArray.Index())
            SetRate((Block.Color)color, rate, isSetUIValue: true);

        ShowGoals(id);
        Set_Moves(lvlMan.GetLevelMoves(id), isSetUIValue: true);
        Set_MaxScore(lvlMan.GetLevelGaugeMaxScore(id), isSetUIValue: true);
        Set_StarScores(lvlMan.GetLevelGaugeStarScores(id), isSetUIValue: true);
        // Without the list an outline has no index yet, so the map type is left alone.
        if (listMapType is not null)
            Set_MapType(Array.IndexOf(listMapType, level.map.type), isSetUIValue: true);
    }

    /// <param name="num">An index into the list of outlines.</param>
    public void Set_MapType(int num, bool isSetUIValue)
    {
        // Needs the list to be filled and the index to lie within it.
        selMapType = listMapType![num];
        if (isSetUIValue)
            drpMapType.SetValue(num);
    }

    public void InitDropdown_MapType()
    {
        listMapType = Enum.GetValues<LevelMapTemplate.Type>();
        drpMapType.Options = [.. listMapType.Select(type => new DropdownOption(type.ToString()))];
    }

    public void InitEvent()
    {
        if (LevelDesignManager.InstanceOrNull is null)
            return;
        levelName.EditEnded.Add(name => lvlMan.EditSetLevelName(LevelId, name));
        levelDesc.EditEnded.Add(text => lvlMan.EditSetLevelDescription(LevelId, text));
        levelGroup.EditEnded.Add(group => lvlMan.EditSetLevelGroup(LevelId, group));
        BindRates();
        InitNormaEvents();
        BindScores();
        FindInSettingOperations("Delete")!.Require<Button>().Clicked.Replace(Delete);
        FindInSettingOperations("Duplicate")!.Require<Button>().Clicked.Replace(Duplicate);
        InitMapDataEvents();
    }

    public void InitMapDataEvents() =>
        drpMapType.Changed.Add(index =>
        {
            // Must come first: it sets selMapType, which the next line writes to the level. The
            // dropdown already shows the choice, so it is not moved again.
            Set_MapType(index, isSetUIValue: false);
            lvlMan.EditSetMapType(LevelId, selMapType);
        });

    protected override void OnCreate()
    {
        Registered<LDM_LevelSettingWindow>.Instance = this;
        InitEnumList();
        InitNormaArrays();
    }

    protected override void OnStart() => EditMenu_Start();

    /// <summary>Moves a slider silently, and widens its range first when the value lies outside.</summary>
    static void Show(Slider slider, int value)
    {
        (slider.Min, slider.Max) = (Math.Min(slider.Min, value), Math.Max(slider.Max, value));
        // The range now includes the value: a slider from 0 to 10 that is given 15 runs from 0 to
        // 15. This method never narrows it again.
        slider.SetValue(value);
    }

    /// <summary>The level only gets another name: it stays in the database.</summary>
    static void Delete()
    {
        lvlMan.EditSetLevelName(LevelId, Level.NameDeletedStage);
        GameEnv.Instance.OnRebootButton();
    }

    static void Duplicate()
    {
        if (LevelId == 0)
            return;
        // The copy's id becomes the current level before the restart is asked for. The check above
        // keeps id 0 from being duplicated.
        GameEnv.Instance.SetLevelId(lvlMan.DuplicateLevelDataForEdit(LevelId));
        GameEnv.Instance.OnRestartButton(retry: false);
    }

    void EditMenu_Start()
    {
        Set_Description("");
        InitDropdown_NormaTargets(0);
        // Has to precede the showing of the level, which skips the map type while the list is
        // null.
        InitDropdown_MapType();
        InitNormaArrays();
        if (GameEnv.InstanceOrNull is { numLevelId: > 0 and var id })
            Set_LevelParamAndUIByLevelId(id);
        // Has to follow the showing of the level: BindRates writes the sliders' values to the
        // database at once, and before that they would not yet be this level's rates.
        InitEvent();
        OnButton_Setting(off: true);
    }
}
