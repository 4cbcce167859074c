/*
 * Shows one stage of the map as solved, playable or locked by switching its child nodes on and
 * off. SetLevelNumber has to run before SetClearInfo, which compares the stored number with the
 * limit and returns whether the stage can be played. The child parts are optional, and a missing
 * one is skipped.
 */
using System;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>One stage on the map: cleared, open or locked.</summary>
public sealed class SelectStageButton : Component
{
    public Number? clearNumber;
    public Number? disableNumber;
    public Button? clearButton;
    public Button? unclearButton;
    public Button? disableButton;
    public Node? rating1;
    public Node? rating2;
    public Node? rating3;
    public Node? IconHard;
    public Node? HardStage;

    /// <summary>Where the player's marker stands.</summary>
    public Node? playerPos;

    public int levelNumber { get; private set; }

    public void SetLevelNumber(int number)
    {
        levelNumber = number;
        clearNumber?.SetValue(number);
        disableNumber?.SetValue(number);
    }

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetButtonAction(Action action)
    {
        // Both buttons get the same action, as SetClearInfo shows at most one of them. The locked
        // button gets none.
        unclearButton?.Clicked.Replace(action);
        clearButton?.Clicked.Replace(action);
    }

    /// <returns>Whether the stage can be played.</returns>
    public bool SetClearInfo(ClearInfo clearInfo, int limitLevelNumber, bool forceSelectable)
    {
        // The limit holds back a stage only while nothing else opens it: with a limit of 10, stage
        // 11 is locked even if selectable, unless it is solved, forced or all levels are unlocked.
        var selectable = clearInfo.selectable && limitLevelNumber >= levelNumber;
        var playable =
            clearInfo.solved || forceSelectable || selectable || PlayerDataManager.Instance.isUnlockAllLevels;
        clearButton?.Node.SetActive(clearInfo.solved);
        unclearButton?.Node.SetActive(playable && !clearInfo.solved);
        disableButton?.Node.SetActive(!playable);
        disableNumber?.Node.SetActive(!playable);
        clearNumber?.Node.SetActive(playable);
        // Each node stands for an exact count, so 2 stars show rating2 alone and 0 stars show
        // none.
        rating1?.SetActive(clearInfo.starLevel == 1);
        rating2?.SetActive(clearInfo.starLevel == 2);
        rating3?.SetActive(clearInfo.starLevel == 3);
        return playable;
    }

    public void SetHardStage(bool hard)
    {
        if (IconHard is null || HardStage is null)
            return;
        IconHard.SetActive(hard);
        HardStage.SetActive(hard);
    }

    public void AttachPlayerPosition(Component playerPosition)
    {
        // With a playerPos the marker becomes a child of this button and takes that node's
        // position. Without one it becomes a sibling of the button and takes the button's own.
        playerPosition.Node.SetParent(playerPos is null ? Node.Parent : Node);
        playerPosition.Node.Position = (playerPos ?? Node).Position;
    }
}
