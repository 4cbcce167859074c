using Hexfable.Shell;
using QuendraStates;

namespace Hexfable.Menus;

/// <summary>The character tab: the deck, and every character. The rows open the detail window by themselves.</summary>
public sealed class AreaCharaWindow : UnitListWindow<BtnChrList>
{
    public UnitDataInject[] deckUnits = [];

    protected override bool IsShowing => UIContentsWindow.Instance?.IsTopMenuState(TopMenuState.State.キャラ) == true;

    public override void DeckDataRefresh()
    {
        FillList(ComingSoonLast, (row, unit) => row.SetUnitData(unit.Id, unit.State, editMode: false), click: null);
        ShowDeck(deckUnits);
    }
}
