using System.Collections.Generic;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>
/// The notice board between a skill and the machine of its effect: the skill writes parameters and kicks the machine,
/// which raises the triggers that the skill polls.
/// </summary>
public sealed class SkillEffectManager : Component
{
    public const string KickEvent = "kick";

    public enum Trigger
    {
        /// <summary>A hit moment: the board changes now.</summary>
        BOM,

        /// <summary>The effect is over and may be destroyed.</summary>
        DESTROY,

        /// <summary>Raised by the skill: the effect is to wrap up.</summary>
        FINISH,

        /// <summary>The effect has done its part, and removes itself later.</summary>
        CONTINUE,
    }

    public enum Point
    {
        START,
        END,
        RANDOM,
    }

    IStateMachine? fsm;
    int level = 1;
    int targetUnitCount;
    float duration;
    float waitTime;
    int score;
    readonly Dictionary<string, float> values = [];
    public List<Node> randomPositionList = [];

    /// <summary>The random points that have not been drawn yet.</summary>
    List<Node> tmpList = [];
    int effectCount;
    bool triggerBom;
    bool triggerDestroy;
    bool triggerFinish;
    bool triggerContinue;
    bool paramstate;
    Vector2[] startPositionList = [];
    Vector2[] endPositionList = [];
    int[] targetCount = [];
    Vector2 ownPosition;

    /// <summary>Clears the triggers and the duration. Parameters written earlier stay.</summary>
    public void Initialize()
    {
        duration = 0;
        tmpList = [.. randomPositionList];
        triggerBom = triggerDestroy = triggerFinish = triggerContinue = false;
    }

    public void StartEffect()
    {
        fsm = Node.Get<StateMachine>();
        fsm?.Send(KickEvent);
    }

    public void SetOwnPosition(Vector2 position) => ownPosition = position;

    public Vector2 GetOwnPosition() => ownPosition;

    public void SetLevel(int level) => this.level = level;

    public int GetLevel() => level;

    public void SetScore(int score) => this.score = score;

    public int GetScore() => score;

    public void SetTargetUnitCount(int count) => targetUnitCount = count;

    public int GetTargetUnitCount() => targetUnitCount;

    public void SetDuration(float duration) => this.duration = duration;

    public float GetDuration() => duration;

    public void SetWaitTime(float waitTime)
    {
        this.waitTime = waitTime;
        Log.Info($"SetWaitTime{waitTime}");
    }

    public float GetWaitTime() => waitTime;

    public void SetParamReady(bool ready) => paramstate = ready;

    public bool CheckParamReady(bool ready) => paramstate == ready;

    public void SetValue(string key, float value) => values[key] = value;

    /// <summary>A named number; a missing one is an error and reads as 1.</summary>
    public float GetValue(string key)
    {
        if (values.TryGetValue(key, out var value))
            return value;
        Log.Error($"{key}：キーが存在しません");
        return 1;
    }

    public void CreatePositionList(int count)
    {
        effectCount = count;
        (startPositionList, endPositionList, targetCount) = (new Vector2[count], new Vector2[count], new int[count]);
    }

    public int GetEffectCount() => effectCount;

    public void SetPosition(int id, Point point, Vector2 position)
    {
        if (PositionsOf(point) is { } list && id < list.Length)
            list[id] = position;
    }

    public Vector2 GetPosition(int id, Point point) => PositionsOf(point)?[id] ?? Vector2.Zero;

    public Vector2 Start(int id = 0) => GetPosition(id, Point.START);

    public Vector2 End(int id = 0) => GetPosition(id, Point.END);

    /// <summary>Makes the position lists a single flight.</summary>
    public void SetFlight(Vector2 start, Vector2 end)
    {
        CreatePositionList(1);
        SetPosition(0, Point.START, start);
        SetPosition(0, Point.END, end);
    }

    public void SetTargetCount(int id, int count) => targetCount[id] = count;

    public int GetTargetCount(int id) => targetCount[id];

    /// <summary>The world position of one of the candidate points; none repeats until all have been drawn.</summary>
    public Vector2 GetRandomPosition()
    {
        if (randomPositionList.Count == 0)
            return Vector2.Zero;
        if (tmpList.Count == 0)
            tmpList = [.. randomPositionList];
        var index = Dice.Range(0, tmpList.Count);
        var point = tmpList[index];
        tmpList.RemoveAt(index);
        return point.Position;
    }

    /// <summary>A point beside the board, on the side away from a cell and somewhat above or below it.</summary>
    public Vector2 GetGeneratePosition(Block.IVector2 addr)
    {
        var cell = Block.m2r(addr);
        return new(cell.X >= 0 ? -8 : 8, cell.Y + (Dice.Range(0, 2) == 0 ? 3 : -3));
    }

    public bool CheckTrigger(Trigger trigger) =>
        trigger switch
        {
            Trigger.BOM => triggerBom,
            Trigger.DESTROY => triggerDestroy,
            Trigger.FINISH => triggerFinish,
            Trigger.CONTINUE => triggerContinue,
            _ => false,
        };

    public void SetTrigger(Trigger trigger)
    {
        triggerBom |= trigger == Trigger.BOM;
        triggerDestroy |= trigger == Trigger.DESTROY;
        triggerFinish |= trigger == Trigger.FINISH;
        triggerContinue |= trigger == Trigger.CONTINUE;
    }

    /// <summary>False re-arms the effect for its next hit.</summary>
    public void SetBoolBom(bool bom) => triggerBom = bom;

    public bool CheckBoolBom(bool bom) => triggerBom == bom;

    public bool CheckEndEffect() => triggerDestroy || triggerContinue;

    public bool CheckLineNegaPosiX(Vector2 start) => start.X <= 0;

    public bool CheckLineNegaPosiY(Vector2 start, Vector2 end) => start.Y <= end.Y;

    Vector2[]? PositionsOf(Point point) =>
        point switch
        {
            Point.START => startPositionList,
            Point.END => endPositionList,
            _ => null,
        };
}
