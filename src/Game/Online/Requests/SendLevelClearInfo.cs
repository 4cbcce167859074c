using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using QuendraStates;
using Tamber;

namespace Hexfable.Online;

public sealed record SendLevelClearInfoResult : FunctionResult
{
    /// <summary>The report was accepted (sent).</summary>
    public bool Sended { get; init; }

    /// <summary>The stars that this clear gained, <see cref="AddStar"/> included.</summary>
    public int NewStar { get; init; }

    /// <summary>The league's bonus stars for the difficulty.</summary>
    public int AddStar { get; init; }

    /// <summary>The level was cleared for the first time.</summary>
    public bool LevelUp { get; init; }
}

/// <summary>Reports a cleared level.</summary>
public sealed class SendLevelClearInfo : FunctionTask<SendLevelClearInfoResult>
{
    public string sid;
    public int starLevel;
    public int levelNumber;

    /// <summary>-1 outside the league.</summary>
    public int leagueDifficulty;

    /// <summary>The experience item ids of the units that played.</summary>
    public string[] unitList;

    /// <summary>The same for every sending of one clear, so that the backend counts it once and answers it alike.</summary>
    public string reportId;

    /// <summary>The league week of the clear; null for the one in the mirror when the report is sent.</summary>
    public int? leagueVersion;

    /// <param name="reportId">Empty when the clear is not to be told apart from others.</param>
    /// <param name="leagueVersion">The week that the clear was played in, when it is known.</param>
    public SendLevelClearInfo(
        string sid,
        int starLevel,
        int levelNumber,
        LeagueHard.State? leagueDifficulty,
        string[] unitList,
        int timeoutFrame,
        string reportId = "",
        int? leagueVersion = null
    )
        : base("SendLevelClearInfo", OnSendLevelClearInfo, timeoutFrame)
    {
        (this.sid, this.starLevel, this.levelNumber, this.unitList) = (sid, starLevel, levelNumber, unitList);
        (this.reportId, this.leagueVersion) = (reportId, leagueVersion);
        this.leagueDifficulty = (int?)leagueDifficulty ?? -1;
        Log.Info(
            $"SendLevelClearInfo:{sid}:{starLevel}:{levelNumber}:{this.leagueDifficulty}:{unitList.ToArrayDump()}"
        );
    }

    protected override object Argument =>
        new SendLevelClearInfoArgument(
            sid,
            starLevel,
            levelNumber,
            leagueDifficulty,
            unitList,
            leagueVersion ?? PlayerDataManager.Instance.GetLeagueLevelVersion(),
            reportId
        );

    public static SendLevelClearInfoResult OnSendLevelClearInfo(RunFunctionResult answer) =>
        Parse(
            answer,
            (SendLevelClearInfoAnswer value) =>
                new()
                {
                    Sended = value.Sended,
                    NewStar = value.NewStar,
                    AddStar = value.AddStar,
                    LevelUp = value.LevelUp,
                }
        );

    protected override NetworkError.ErrorType? Refusal(SendLevelClearInfoResult answer) =>
        answer.Sended ? null : NetworkError.ErrorType.CantSendLevelClear;

    protected override void OnSuccess(SendLevelClearInfoResult answer) =>
        Log.Info($"SendLevelClearInfo success! {answer.Sended}, time={SecondsSinceSending}");
}
