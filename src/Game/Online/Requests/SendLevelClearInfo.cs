using System.Text.Json;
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

/// <summary>What the server function is told of a cleared level, under the keys that it reads.</summary>
public sealed record LevelClearArgument(
    string sid,
    int starLevel,
    int levelNumber,
    int leagueDifficulty,
    string[] unitList,
    int leagueVersion
);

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

    public SendLevelClearInfo(
        string sid,
        int starLevel,
        int levelNumber,
        LeagueHard.State? leagueDifficulty,
        string[] unitList,
        int timeoutFrame
    )
        : base("SendLevelClearInfo", OnSendLevelClearInfo, timeoutFrame)
    {
        (this.sid, this.starLevel, this.levelNumber, this.unitList) = (sid, starLevel, levelNumber, unitList);
        this.leagueDifficulty = (int?)leagueDifficulty ?? -1;
        Log.Info(
            $"SendLevelClearInfo:{sid}:{starLevel}:{levelNumber}:{this.leagueDifficulty}:{unitList.ToArrayDump()}"
        );
    }

    protected override object Argument =>
        JsonSerializer.SerializeToElement(
            new LevelClearArgument(
                sid,
                starLevel,
                levelNumber,
                leagueDifficulty,
                unitList,
                PlayerDataManager.Instance.GetLeagueLevelVersion()
            ),
            OnlineRecords.Default.LevelClearArgument
        );

    public static SendLevelClearInfoResult OnSendLevelClearInfo(RunFunctionResult answer) =>
        Parse(
            answer,
            value =>
                new()
                {
                    Sended = value.GetBool("Sended"),
                    NewStar = value.GetInt("NewStar"),
                    AddStar = value.GetInt("AddStar"),
                    LevelUp = value.GetBool("LevelUp"),
                }
        );

    protected override NetworkError.ErrorType? Refusal(SendLevelClearInfoResult answer) =>
        answer.Sended ? null : NetworkError.ErrorType.CantSendLevelClear;

    protected override void OnSuccess(SendLevelClearInfoResult answer) =>
        Log.Info($"SendLevelClearInfo success! {answer.Sended}, time={SecondsSinceSending}");
}
