using System;

namespace Hexfable.Data;

/// <summary>The reserved names and groups of levels, and what a level can forbid or allow.</summary>
public static class Level
{
    public const string NameNewStage = "newstage";
    public const string NameCustomStage = "custom";
    public const string NameDeletedStage = "deleted";
    public const string NameSkillTestStage = "f_005";

    public const string GroupMain = "";
    public const string GroupDebug = "debug";
    public const string GroupDaily = "daily";
    public const string GroupLeague = "league";

    [Flags]
    public enum Prohibits
    {
        /// <summary>No mode skill.</summary>
        NoFeverSkill = 1,

        /// <summary>No skill gauge.</summary>
        NoMagicalSkill = 2,

        /// <summary>Units get no passive skill.</summary>
        NoMpSkill = 4,
    }

    /// <summary>The boosters that a level offers even to a player who has not unlocked them.</summary>
    [Flags]
    public enum Permits
    {
        Hammer = 1,
        Wand = 2,
        Shuffle = 4,
        Fillup = 8,
        Line = 16,
        Arrow = 32,
        Move = 64,
        Fillhalf = 128,
        Genocide = 256,
    }
}
