namespace Hexfable.Player;

/// <summary>The report of a clear that the server has not answered yet, as it is sent.</summary>
public sealed class UnsentClearReport
{
    /// <summary>The player who cleared; empty until the record has an account, which it then belongs to.</summary>
    public string account = "";

    public string sid = "";
    public int starLevel;
    public int levelNumber;

    /// <summary>-1 outside the league.</summary>
    public int leagueDifficulty = -1;

    public string[] unitList = [];

    /// <summary>Names the clear, so that the server counts it once and answers it alike each time it is sent.</summary>
    public string reportId = "";

    /// <summary>The league week that the clear was played in; the server refuses it in any other.</summary>
    public int leagueVersion;
}

/// <summary>The clears that are still to be reported, oldest first.</summary>
public sealed class UnsentClearReports
{
    public UnsentClearReport[] reports = [];
}
