using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>
/// An effect made of a screen part, numbered objects and numbered end points. The skill fires their triggers and
/// polls the events that they raise.
/// </summary>
public sealed class SkillEffectController : Component
{
    public const string TrgOn = "TrgOn";
    public const string TrgOff = "TrgOff";
    public const string TrgOut = "TrgOut";
    public const string TrgMove = "TrgMove";
    public const string TrgAttack = "TrgAttack";
    public const string TrgBom = "TrgBom";
    public const string TrgSE = "TrgSE";
    public const string BranchKick = "BranchKick";

    public Node? screenEffect;
    public List<Node> skillEffects = [];
    public List<Node> endPoints = [];

    /// <summary>Set when the screen part has ended, or earlier by the skill.</summary>
    public bool isCompleted;
    PollingFieldObject? pfo;

    OneShotAnimator? ScreenAnimator => screenEffect?.Get<OneShotAnimator>();

    public int GetEffectNum() => skillEffects.Count;

    public Node GetEffect(int id) => skillEffects[id];

    public bool CheckNull(int id) => !skillEffects[id].IsAlive;

    /// <summary>Starts the screen part, telling it whether the skill has found targets.</summary>
    public void StartScreenEffect(bool trg) => SetTrigger(trg ? TrgOn : TrgOff);

    public void FadeOutScreenEffect() => SetTrigger(TrgOut);

    public void SetTrigger(string name) => ScreenAnimator?.Trigger(name);

    public void SetTrigger(int id, string name) => AnimatorOf(id)?.Trigger(name);

    public void SetEndPoint(int id, Block.IVector2 addr) =>
        SetEndPoint(id, (StageManager.Instance?.Node ?? Node).ToWorld(Block.m2r(addr)));

    /// <summary>Moves an end point to a world position.</summary>
    public void SetEndPoint(int id, Vector2 position) => endPoints[id].Position = position;

    public void MoveEffect(int id)
    {
        if (skillEffects[id].GetAll<TweenAnimation>() is [.., var tween])
            tween.Rebuild(play: tween.Id == TrgMove);
    }

    public void AttackEffect(int id) => SetTrigger(id, TrgAttack);

    public void AttackEffect(int id, bool branch)
    {
        AnimatorOf(id)?.SetBool(BranchKick, branch);
        AttackEffect(id);
    }

    /// <summary>True once for each hit moment of the screen part.</summary>
    public bool CheckBom() => ScreenAnimator?.CheckEventTrigger(TrgBom) ?? false;

    public bool CheckBom(int id) => AnimatorOf(id)?.CheckEventTrigger(TrgBom) ?? false;

    /// <summary>True once for each sound cue of the screen part.</summary>
    public bool CheckSE() => ScreenAnimator?.CheckEventTrigger(TrgSE) ?? false;

    public bool CheckSE(int id) => AnimatorOf(id)?.CheckEventTrigger(TrgSE) ?? false;

    public void SetDestroyActionToSkillEffect(int id, Action action) => AnimatorOf(id)?.SetDestroyAction(action);

    public void ResetRotation(int id) => skillEffects[id].Rotation = 0;

    public void SetInvertX(int id, bool invert)
    {
        if (invert)
            skillEffects[id].LocalScale *= new Vector2(-1, 1);
    }

    protected override void OnStart()
    {
        isCompleted = false;
        screenEffect?.Get<Canvas>()?.WorldCamera = Camera.Main;
        ScreenAnimator?.SetDestroyAction(() => isCompleted = true);
        pfo = Node.Get<PollingFieldObject>();
        pfo?.PollingObj();
    }

    OneShotAnimator? AnimatorOf(int id) => skillEffects[id].Get<OneShotAnimator>();
}
