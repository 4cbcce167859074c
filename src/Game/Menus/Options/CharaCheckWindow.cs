using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>The pause menu's cards of the characters that take part in this play.</summary>
public sealed class CharaCheckWindow : Component, IDeckDataRefresh
{
    public Template<UnitDataInject> skillWindowTemplate = null!;
    public Node skillWindowListTop = null!;

    int levelId;
    bool isPolling;

    /// <summary>One card for each colour, in the order of the colours.</summary>
    public List<UnitDataInject> skillWindows { get; } = [];

    /// <summary>Starts or stops waiting for the deck of the current level to be dealt.</summary>
    public void StartPolling(bool enable)
    {
        isPolling = enable;
        if (enable)
            levelId = GameEnv.Instance.numLevelId;
    }

    public void DeckDataRefresh()
    {
        var rates = LevelDesignManager.Instance.GetLevelColorRateArray(levelId);
        foreach (var (color, unit) in DeckManager.Instance!.GetDeterminedDeckUnitMasters().Index())
        {
            if (color == skillWindows.Count)
                skillWindows.Add(skillWindowTemplate.Create(skillWindowListTop));
            skillWindows[color].SetUnitMaster(unit);
            skillWindows[color].Node.SetActive(rates?.ElementAtOrDefault(color) > 0);
        }
    }

    protected override void OnUpdate()
    {
        if (!isPolling || DeckManager.Instance?.lastInitedLevelId != levelId)
            return;
        DeckDataRefresh();
        isPolling = false;
    }
}
