using System;
using System.IO;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Playtest;

/// <summary>
/// Plays at random while the world around the game misbehaves. A fault ends its play with an exception. So does a
/// stall: a state from which it cannot get to make a move on a board, even with the network mended and its mind on it.
/// On some seeds the network goes down for good at some moment; from then on the map and the title count as getting
/// on as well as a move does, and a screen that leads to none of them is a stall.
/// </summary>
public sealed partial class Monkey
{
    /// <summary>This long without a move, it stops fooling about and heads for a board.</summary>
    const float RoamSeconds = 75;

    /// <summary>And this long is more than the longest road from anywhere to a move.</summary>
    const float SeekSeconds = 300;

    readonly GameHarness game;
    readonly Random chance;
    readonly TextWriter? diary;
    float secondsSinceMove;
    int movesSeen;

    /// <summary>Hearts that were spent before the clock went back return only after this.</summary>
    DateTimeOffset latestTime;

    /// <param name="game">A game in any state.</param>
    /// <param name="diary">Hears of everything that the monkey does.</param>
    public Monkey(GameHarness game, TextWriter? diary = null)
    {
        (this.game, this.diary) = (game, diary);
        chance = new Random(game.Options.Seed);
        DownFrom = NetworkDownFrom(game.Options.Seed);
        game.World.On(FramePhase.End, WatchFrame);
    }

    /// <summary>The frame from which the network is down for good; null on a seed where it always comes back.</summary>
    public int? DownFrom { get; }

    public int Frames { get; private set; }

    /// <summary>The moves made on boards.</summary>
    public int Moves { get; private set; }

    public bool IsStalled => secondsSinceMove > RoamSeconds + SeekSeconds;

    bool IsBoardAtRest =>
        game.State is GameState.GameMove
        && StageManager.Instance is { phase: StageManager.Phase.Idle } stage
        && stage.IsBlockFixed();

    /// <summary>Does one thing, and mostly waits a little.</summary>
    public void Act()
    {
        if (secondsSinceMove > RoamSeconds)
            SeekBoard();
        else if (chance.OneIn(14))
            MakeTrouble();
        else
            Fidget();
        game.Wait(chance.Pick([0, 0, 0.05f, 0.15f, 0.3f, 0.5f, 1.2f]));

        if (IsStalled)
            throw game.Failure($"No input leads on. {Whereabouts()}");
        if (IsBoardAtRest && BoardInvariants.Violations(game.Board.Stage).FirstOrDefault() is { } violation)
            throw game.Failure($"{violation}\n{game.Board}");
    }

    void WatchFrame()
    {
        Frames++;
        GoDownWhenDue();
        secondsSinceMove = IsGettingOnOffline ? 0 : secondsSinceMove + Clock.UnscaledDelta;
        latestTime = game.Calendar.GetUtcNow() is var now && now > latestTime ? now : latestTime;
        var moves = StatusManager.Instance?.numSteps ?? 0;
        if (moves > movesSeen)
            (Moves, secondsSinceMove) = (Moves + 1, 0);
        movesSeen = moves;
    }

    string Whereabouts() =>
        $"State: {game.State}; board: {StageManager.Instance?.phase}; window: {GameHarness.TopWindow?.Node}; in reach: "
        + string.Join(", ", GameHarness.ReachableControls().Select(control => control.Node.Name));

    void Note(string deed) => diary?.WriteLine($"{Frames, 6} {game.State, -20} {deed}");
}
