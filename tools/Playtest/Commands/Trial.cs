using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Play;

namespace Hexfable.Playtest;

/// <summary>One play of a shipped level by a newcomer with the starting deck.</summary>
/// <param name="Level">The level's name.</param>
/// <param name="Seed">The game's chance, and the player's.</param>
/// <param name="AtRandom">The player taps at random, in place of the bot.</param>
/// <param name="Moves">A move limit in place of the level's.</param>
public sealed record Trial(string Level, int Seed, bool AtRandom = false, int? Moves = null) : IJob<TrialResult>
{
    const int FrameRate = 15;

    public TrialResult Run()
    {
        try
        {
            HarnessOptions newcomer = PreparedPlayer.Returning;
            using var game = GameHarness.AtMap(newcomer with { Seed = Seed, TopFrameRate = FrameRate });
            var level = GameContent.Current.Get<LevelMaster>(Level);
            level.norma!.steps = Moves ?? level.norma.steps;
            MoveWatcher player = new(AtRandom ? new RandomTapper(Seed) : new Bot(Seed));
            game.JumpInto(level.levelId).PlayOut(player);

            var status = game.Board.Status;
            var goalsLeft = Enumerable.Range(0, Norma.VanishMax).Sum(slot => Math.Max(0, status.GetNorma(slot)));
            var stars = game.HasWon ? PuzzleMain.Instance!.LastStarLevel : 0;
            return new(this, game.HasWon, status.numSteps, player.MovesToSpare, goalsLeft, status.numScore, stars);
        }
        catch (Exception error)
        {
            return Faulted(PlaytestFailure.Describe(error));
        }
    }

    public TrialResult Faulted(string fault) => new(this, false, 0, 0, 0, 0, 0, fault);

    /// <summary>Skills give moves back, so the moves made do not tell how many the play needed.</summary>
    sealed class MoveWatcher(IPlayer player) : IPlayer
    {
        int? fewest;

        /// <summary>By how much the limit could be cut without cutting this play short.</summary>
        public int MovesToSpare => (fewest ?? 1) - 1;

        public void Act(BoardFixture board)
        {
            fewest = Math.Min(fewest ?? int.MaxValue, board.Status.numMoves);
            player.Act(board);
        }
    }
}

/// <summary>How a trial ended. The moves are counted before the bonus phase, the score after it.</summary>
public sealed record TrialResult(
    Trial Trial,
    bool Won,
    int MovesUsed,
    int MovesLeft,
    int GoalsLeft,
    int Score,
    int Stars,
    string? Fault = null
);
