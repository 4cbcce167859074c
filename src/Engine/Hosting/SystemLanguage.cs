namespace Hexfable.Engine.Hosting;

/// <summary>The language of the user's system. The numbers are stored in player records.</summary>
public enum SystemLanguage
{
    English = 10,
    Japanese = 22,
    ChineseSimplified = 40,
    ChineseTraditional = 41,

    /// <summary>Any other language.</summary>
    Unknown = 42,
}
