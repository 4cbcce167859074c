using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Playtest;

// What happens to the game from outside: the network, the clock, the window and the other players.
public sealed partial class Monkey
{
    const string MaintenanceStart = nameof(MaintenanceStart);
    const string MaintenanceEnd = nameof(MaintenanceEnd);

    static readonly BackendErrorCode[] Refusals =
    [
        BackendErrorCode.ServiceUnavailable,
        BackendErrorCode.ServiceUnavailable,
        BackendErrorCode.ServerFault,
        BackendErrorCode.BadTicket,
    ];

    static readonly double[] JumpHours = [0.02, 0.5, 0.5, 3, 25, 25, 24 * 8, 24 * 400, -0.5, -25, -24 * 8];

    /// <summary>The friend codes of the other players.</summary>
    readonly List<string> acquaintances = [];

    /// <summary>On one seed in this many, the network goes down and never comes back.</summary>
    const int DownForGoodOneIn = 5;

    /// <summary>
    /// The map or the title, with no window in front, is as far as a game without a network can get. A title that has
    /// not read the player's data offers no start, and its dialog only reads again: that is the end of the road too.
    /// </summary>
    bool IsGettingOnOffline =>
        game.Network.IsDown
        && game.State is GameState.ChapterMapUIMove or GameState.Title
        && (GameHarness.TopWindow is null || IsTitleReadingAgain);

    static bool IsTitleReadingAgain =>
        GameHarness.TitleOffer is null
        && TitleCanvas.Instance is not null
        && GameHarness.TopWindow?.Node.Get<NetworkErrorWindow>() is not null;

    /// <summary>Drawn apart from the monkey's own chance, so that the seeds on which the network comes back play as before.</summary>
    static int? NetworkDownFrom(int seed)
    {
        var fate = new Random(unchecked(seed * 486_187_739 + 97));
        return fate.Next(DownForGoodOneIn) == 0 ? fate.Next(200, 15_000) : null;
    }

    void GoDownWhenDue()
    {
        if (Frames != DownFrom)
            return;
        bool silently = DownFrom % 2 == 0;
        Note($"the network goes down for good, {(silently ? "and nothing answers" : "and every call is refused")}");
        game.Network.GoDown(silently);
    }

    void MakeTrouble()
    {
        (double Weight, Action Do)[] troubles =
        [
            (30, SpoilNetwork),
            (10, EndTrouble),
            (20, Resize),
            (10, () => Jump(TimeSpan.FromHours(chance.Pick(JumpHours)))),
            (10, Hitch),
            (10, MeetSomeone),
            (1, BeginMaintenance),
            (1, Relaunch),
        ];
        chance.Pick(troubles, trouble => trouble.Weight).Do();
    }

    void SpoilNetwork()
    {
        // By name, since the first call of a chain would otherwise take every mishap.
        var network = game.Network;
        string[] known =
        [
            .. network
                .Calls.Select(call => call.Name)
                .Concat(["PurchaseItem", "ConsumeItem", "SendLevelClearInfo"])
                .Distinct(),
        ];
        var name = chance.OneIn(3) ? null : chance.Pick(known);
        var (what, spoil) = chance.Pick<(string, Action)>([
            ("fails", () => network.Fail(name, chance.Pick(Refusals), times: chance.Pick([1, 1, 3]))),
            ("is slow", () => network.Stall(name, chance.Next(5, TestNetwork.PastTheTimeout))),
            ("stalls", () => network.Stall(name)),
            ("loses its answer", () => network.LoseAnswer(name)),
        ]);
        Note($"the next {name ?? "call"} {what}");
        spoil();
    }

    void BeginMaintenance()
    {
        Note("maintenance begins");
        var now = game.Calendar.GetUtcNow();
        game.BackendContent.TitleData[MaintenanceStart] = $"{now.AddMinutes(-1):u}";
        game.BackendContent.TitleData[MaintenanceEnd] = $"{now.AddMinutes(1):u}";
    }

    void EndTrouble()
    {
        game.Network.Mend();
        game.BackendContent.TitleData.Remove(MaintenanceStart);
        game.BackendContent.TitleData.Remove(MaintenanceEnd);
    }

    void Resize()
    {
        var (width, height) = chance.Pick([
            (720, 1280),
            (540, 960),
            (1280, 720),
            (768, 1024),
            (chance.Next(320, 2600), chance.Next(320, 1500)),
        ]);
        Note($"resizes to {width}x{height}");
        game.Resize(width, height);
    }

    void Jump(TimeSpan time)
    {
        Note($"the clock jumps by {time}");
        game.Calendar.AdjustTime(game.Calendar.GetUtcNow() + time);
    }

    /// <summary>One frame that takes very long, as on a machine that was busy or asleep.</summary>
    void Hitch()
    {
        var seconds = chance.Pick([0.5f, 5, 90]);
        Jump(TimeSpan.FromSeconds(seconds));
        game.World.Step(seconds);
    }

    void MeetSomeone()
    {
        var (own, other) = (game.OwnAccount(), game.OtherPlayer($"Friend{chance.Next(8)}"));
        Note($"{other.Code} is about");
        acquaintances.Add(other.Code);
        chance.Pick<Action>([
            () => other.Follow(own.Code),
            () => own.Follow(other.Code),
            () => other.AskForHearts(),
            () => other.SendHeartTo(own.AskForHearts().Id),
            () => other.ClearLevels(chance.Next(12)),
        ])();
    }

    void Relaunch()
    {
        Note("relaunches");
        game.Relaunch().World.On(FramePhase.End, WatchFrame);
    }
}
