/*
 * Throws hundreds of random presses and drags at a board without letting it settle, then checks
 * that a plain tap still counts as one move. One seed feeds both the board and the gestures, so a
 * failing case can be run again.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Play;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests.Play;

public class ImpatienceTests : RoadFixture
{
    const int Gestures = 600;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Presses_and_drags_that_never_wait_for_the_board_leave_it_sound_and_playable(int seed)
    {
        var endless = Hopeless with
        {
            Colors = [1, 1, 1, 1, 0, 0],
            Moves = 0,
            Change = level => level.permit = Level.Permits.Hammer | Level.Permits.Wand,
        };
        using var game = GameHarness.Playing(endless.Seeded(seed));
        var chance = new Random(seed);
        Vector2[] switches =
        [
            GameHarness.PointOf(SceneBoard.SkillSwitch),
            .. new[] { "ItemHammer", "ItemWand" }.Select(item => GameHarness.PointOf(SceneBoard.ButtonOf(item)!.Node)),
        ];

        for (var i = 0; i < Gestures; i++)
        {
            // An open window would swallow the gestures that follow, so it is answered first.
            if (GameHarness.WindowAnswer is { } answer)
                game.Click(answer);
            // One gesture in eight starts on a switch, and one in four draws a new end point.
            var from = chance.Next(8) == 0 ? switches[chance.Next(switches.Length)] : Anywhere();
            var to = chance.Next(4) == 0 ? Anywhere() : from;
            game.PressAt(from).Step(chance.Next(3)).PointAt(to).ReleaseAt(to).Step(chance.Next(3));
        }

        game.Wait(10);
        if (GameHarness.WindowAnswer is { } last)
            game.Click(last).Wait(1);
        // A booster or skill still armed would take the final tap for itself.
        foreach (var button in HUDCanvas.Instance!.boosterButtons)
            button.ForceCancel();
        game.Board.SwitchSkill(on: false).Settle();
        var moves = Status.numSteps;
        game.Board.Tap(game.Board.PlayableBlocks[0].addr).Settle();
        // The lower bound proves that the gestures really played.
        Assert.InRange(moves, 5, Gestures);
        Assert.Equal(moves + 1, Status.numSteps);

        // The second coordinate runs from -1 to 8, so some points lie just off the board.
        Vector2 Anywhere() => SceneBoard.PointOf(new(chance.Next(9), chance.Next(-1, 9)));
    }
}
