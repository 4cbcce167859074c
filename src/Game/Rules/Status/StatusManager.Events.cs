using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Rules;

public partial class StatusManager
{
    /// <summary>A tutorial event, and how far the play has come towards its trigger.</summary>
    public class GameEventInfo(GameEventData eventData)
    {
        public readonly GameEventData eventData = eventData;
        public int count;
        public bool used;
    }

    /// <summary>The events that have been triggered and not yet shown.</summary>
    readonly Queue<GameEventInfo> eventQueue = [];
    GameEventInfo[] events = [];

    /// <summary>Arms a level's tutorial events, unless the player has just read them.</summary>
    public void InitGameEvent(int levelId, bool tutorial)
    {
        if (!tutorial && levelId == PlayerDataManager.InstanceOrNull?.alreadyReadEventLevelId)
            return;
        if (LevelDesignManager.InstanceOrNull?.GetLevelGameEventData(levelId) is not { Length: > 0 } levelEvents)
            return;
        events = [.. levelEvents.Select(data => new GameEventInfo(data))];
        eventQueue.Clear();
    }

    public void UpdateGameEvent(GameEventTrigger.Type type, int count)
    {
        foreach (var info in events)
        {
            if (info.used || info.eventData.trigger.type != type)
                continue;
            info.count += count;
            info.used = info.count >= info.eventData.trigger.requireCount;
            if (info.used)
                eventQueue.Enqueue(info);
        }
    }

    public bool CheckGameEvents() => eventQueue.Count > 0;

    public GameEventData? DequeueGameEvent()
    {
        if (!eventQueue.TryDequeue(out var next))
            return null;
        PlayerDataManager.InstanceOrNull?.alreadyReadEventLevelId = GameEnv.Instance.numLevelId;
        return next.eventData;
    }
}
