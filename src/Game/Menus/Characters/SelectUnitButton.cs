using Hexfable.Engine.UI;
using Hexfable.Shell;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>A character's cell in the collection, with a view for each state that the character can be in.</summary>
public sealed class SelectUnitButton : UnitRow
{
    public UnitDataInject A = null!,
        B = null!,
        C = null!,
        D = null!,
        E = null!;

    /// <summary>The mark of a character in the deck.</summary>
    public Image? flag;

    public void SetUnitData(int unitId, UnitState state)
    {
        Show(A, UnitState.A_Equip);
        Show(B, UnitState.B_Have);
        Show(C, UnitState.C_NotHave);
        Show(D, UnitState.D_Obsolete);
        Show(E, UnitState.E_ComingSoon);
        flag?.Enabled = state == UnitState.A_Equip;

        void Show(UnitDataInject view, UnitState ownState)
        {
            view.SetUnitId(unitId);
            view.Node.SetActive(state == ownState);
        }
    }

    protected override void OnAttach() => button = Node.Require<Button>();
}
