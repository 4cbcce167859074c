namespace Hexfable.Player;

/// <summary>The report of a clear that the server has not answered yet, as it is sent.</summary>
public sealed class UnsentClearReport
{
    /// <summary>The player who cleared.</summary>
    public string account = "";

    public string sid = "";
    public int starLevel;
    public int levelNumber;

    /// <summary>-1 outside the league.</summary>
    public int leagueDifficulty = -1;

    public string[] unitList = [];

    /// <summary>Names the clear, so that the server counts it once and answers it alike each time it is sent.</summary>
    public string reportId = "";
}

/// <summary>The clears that are still to be reported, oldest first.</summary>
public sealed class UnsentClearReports
{
    public UnsentClearReport[] reports = [];
}
