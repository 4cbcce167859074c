using System;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using static Hexfable.Play.PuzzleMain;
using static Hexfable.Rules.StageManager;

namespace Hexfable.Playtest;

/// <summary>The board of the whole game, with the HUD around it. Every gesture goes through the pointer.</summary>
public sealed class SceneBoard(GameHarness game) : BoardFixture(game)
{
    /// <summary>The controller needs this long to notice that a gesture has ended.</summary>
    const int NoticeFrames = 2;

    /// <summary>The button of the skill gauge.</summary>
    public static Node SkillSwitch =>
        (
            HUDSkillGaugeView.Instance!.skillButton
            ?? HUDSkillGaugeView.Instance.btnFsm!.Node.GetInChildren<Selectable>()!
        ).Node;

    /// <summary>The HUD's button for the item of this skill class.</summary>
    public static BoosterButtonCtrl? ButtonOf(string className) =>
        Array.Find(HUDCanvas.Instance!.boosterButtons, button => button.item?.className == className);

    /// <summary>
    /// Runs until the player has the next word: at a board at rest, the offer to continue or the result. Lessons are
    /// tapped through on the way.
    /// </summary>
    public override BoardFixture Settle(float seconds = 120)
    {
        Game.Step(NoticeFrames);
        do Game.PassTalk()
            .Until(
                () => IsPlayersTurn() || Game.State is GameState.GameEvent or GameState.GameResultWait,
                seconds,
                "the board to settle"
            );
        while (Game.State is GameState.GameEvent && Game.Step().State is not GameState.GameResultWait);
        return Game.State is GameState.GameMove ? CheckSoundness() : this;
    }

    public override BoardFixture SwitchSkill(bool on)
    {
        if (Gauge.IsSkillModeOn() != on)
            Game.Click(SkillSwitch);
        return this;
    }

    public override bool HasItem(string className) =>
        ButtonOf(className) is { useBooster: true } button && Reach.Of(button.btn_enable.Node).IsReachable;

    protected override void ArmItem(string className) =>
        Game.Click((ButtonOf(className) ?? throw Game.Failure($"The HUD has no {className}.")).btn_enable);

    protected override void ConfirmItem() => Game.Click(HUDDialogView.Instance!.UnitSkillDecide!);

    bool IsPlayersTurn() =>
        Game.State is GameState.GameMove
        && Stage.IsBlockFixed()
        && !MasterManager.Instance.CheckShuffle(isReset: false)
        && (
            Stage.phase is Phase.None or Phase.IdleShuffleReserve
            || (Stage.phase is Phase.Idle && PlayableBlocks.Length > 0)
        );
}
