using Tamber;

namespace Hexfable.Data;

/// <summary>One lesson: a few lines of talk, and the moment of play that starts them.</summary>
public sealed class GameEventData : DataAsset
{
    public int tutorialId;
    public SerializableGuid guid;
    public GameEventTrigger trigger = new();
    public GameEvent[] lines = [];
}

/// <summary>What must happen in a play, and how often, for a lesson to start.</summary>
public sealed class GameEventTrigger
{
    public enum Type
    {
        /// <summary>The level started.</summary>
        レベルがスタートした,

        /// <summary>A goal went down.</summary>
        ノルマが減った,

        /// <summary>A shape was cast.</summary>
        フラッシュが起きた,

        /// <summary>A unit was made.</summary>
        ユニットが出来た,

        /// <summary>A unit with three hearts was made.</summary>
        ハート３のユニットが出来た,

        /// <summary>The hammer was used.</summary>
        ハンマーを使った,

        /// <summary>The goals were met.</summary>
        ノルマを満たした,

        /// <summary>A unit with magic power was made.</summary>
        マジカルパワー持ちユニットを生み出した,

        /// <summary>The skill gauge is full.</summary>
        マジカルスキルポーションがMAX,

        /// <summary>The magic skill ended.</summary>
        マジカルスキルを出し終えた,
    }

    public Type type;
    public int requireCount;
}
