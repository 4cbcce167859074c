using Hexfable.Data;
using Hexfable.Engine.Machines;
using Hexfable.Player;
using Hexfable.Shell;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Menus;

/// <summary>A character's row: its portrait with its level, or with its price in server coins.</summary>
public sealed class BtnChrList : UnitRow
{
    public enum Fsms
    {
        FSM_BtnChrListState,
        FSM_Manager,
        FSM_NewIcon,
    }

    public enum Events
    {
        Have,
        Equip,
        BuyOut,
        CommingSoon,
    }

    public enum Variables
    {
        Switch_EditMode,
    }

    public UnitDataInject unit = null!;

    /// <summary>Any gateway on the node of the row's "FSM_Manager"; it becomes that machine's own.</summary>
    public FsmGateway gwManager = null!;

    UnitMaster? unitMaster;
    UnitInfo? unitInfo;
    StateMachine? BtnChrListState;

    // A request that the state machine was not there to take.
    bool poolSetUnitDataState;
    UnitState state;
    bool editMode;

    public void SetUnitData(int unitId, UnitState state, bool editMode)
    {
        unit.SetUnitId(unitId);
        unitMaster = MasterManager.Instance.GetUnitMaster(unitId);
        unitInfo = unitMaster is null ? null : PlayerDataManager.Instance.GetUnitInfo(unitMaster.guid);
        SetUnitDataState(state, editMode);
    }

    public void SetUnitDataState(UnitState state, bool editMode)
    {
        (this.state, this.editMode) = (state, editMode);
        BtnChrListState ??= StateMachine.Find(Node, nameof(Fsms.FSM_BtnChrListState));
        // The machine of an inactive row would lose the event.
        poolSetUnitDataState = BtnChrListState is null || !Node.IsActive;
        if (poolSetUnitDataState)
            return;
        BtnChrListState!.Set(nameof(Variables.Switch_EditMode), editMode);
        BtnChrListState.Send(EventOf(state).ToString());

        gwManager = FsmGateway.GetGateway(gwManager, FsmNames.FSM_Manager)!;
        gwManager.SetIntValue(FsmVars.Input_ChrBuyPrice, ServerPrice.Of(unitMaster?.NetitemId));
        gwManager.ShowLevel(unitInfo ?? new UnitInfo());
    }

    protected override void OnUpdate()
    {
        if (poolSetUnitDataState)
            SetUnitDataState(state, editMode);
    }

    static Events EventOf(UnitState state) =>
        state switch
        {
            UnitState.A_Equip => Events.Equip,
            UnitState.C_NotHave => Events.BuyOut,
            UnitState.E_ComingSoon => Events.CommingSoon,
            _ => Events.Have,
        };
}
