using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Play;

/// <summary>The controller of the puzzle scene.</summary>
public partial class PuzzleMain : Component
{
    public static PuzzleMain? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The kind of gesture that the current touch is.</summary>
    public enum GameMoveState
    {
        Idle,
        UnitTouch,
        BlockTouch,
        HUDItemTouch,
        UnitSkillSelect,
    }

    // TODO: the controller's states
    public BlockCtrl? touchBlock { get; private set; }

    public void SetTouchBlock(BlockCtrl? block) => touchBlock = block;

    protected override void OnCreate() => Instance = this;
}
