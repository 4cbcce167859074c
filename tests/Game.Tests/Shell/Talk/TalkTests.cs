/*
 * Plays tutorial talks in the front canvas's GameEvent mode and follows them tap by tap. Queue
 * writes the events into the first level's data and triggers them, Begin enters the mode and waits
 * until the talk is ready for input, and Tap clicks the middle of the screen. Queue has to come
 * before Begin, unless an event from an earlier Queue is still waiting. The tests then read the
 * current line, the bubbles and the result from the live canvases.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Data.GameEvent;
using static Hexfable.Tests.Shell.ShellFixture;

namespace Hexfable.Tests.Shell;

public sealed class TalkTests
{
    const string Words = "tips.Cluster";

    static GameEventCanvas Talk => GameEventCanvas.Instance!;

    [Fact]
    public void A_tap_first_finishes_the_typing_and_then_turns_to_the_next_line()
    {
        using var game = Start();
        GameEvent[] lines = [Line(Speaker.魔), Line(Speaker.魔), Line(Speaker.猫)];
        (lines[2].facial, lines[2].emote, lines[2].image) = (
            Facial.ウィンク,
            Emote.嬉しい表現,
            Pictures.Get("block_red")
        );
        // A single array passed to the params argument is one event of three lines, not three
        // events.
        Queue(lines);
        Begin(game);

        foreach (var line in lines)
        {
            var bubble = (line.speaker == Speaker.魔 ? Talk.witchTextAnime : Talk.catTextAnime)!;
            Assert.Same(line, Talk.lineData);
            // The line must still be typing here, otherwise the first tap would have nothing to
            // finish.
            Assert.False(Talk.isTalkEnd(line.speaker));
            Assert.Equal(line.image is not null, Talk.image!.Node.IsActive);
            // The first tap completes the text but stays on the same line; the second one, below,
            // moves on or, after the last line, ends the event.
            Tap(game);
            Assert.Same(line, Talk.lineData);
            Assert.EndsWith("to clear them.", bubble.Target.Content);
            Assert.Null(Front.GetGameEventResult);
            Tap(game);
        }
        // The pictures set on the third line have to remain after the talk is over, so they are
        // checked outside the loop.
        Assert.Equal("talk_cat_wink", Talk.facialAnimatorCat!.Node.Require<Image>().Picture!.Name);
        Assert.Equal("emote_flower", Talk.emoteAnimatorCat!.Node.GetInChildren<Image>()!.Picture!.Name);
        Assert.NotNull(Front.GetGameEventResult);
        game.Until(() => Front.IsMode(FrontCanvas.Mode.None), seconds: 1);
    }

    [Fact]
    public void A_line_without_text_or_speaker_takes_one_tap_and_no_event_takes_none()
    {
        using var game = Start();
        // One event with two lines: the first has no text, the second a speaker cast from the bare
        // number 7. With nothing to type out, one tap each is enough.
        Queue([new GameEvent(), Line((Speaker)7)]);
        Begin(game);
        Tap(game);
        Tap(game);
        Assert.NotNull(Front.GetGameEventResult);

        // Nothing is queued any more, so the mode has to fall back to None without a tap.
        Front.ChangeTo(FrontCanvas.Mode.GameEvent);
        game.Until(() => Front.IsMode(FrontCanvas.Mode.None), seconds: 1);
    }

    [Fact]
    public void A_second_event_is_heard_out_whenever_it_follows_the_first()
    {
        using var game = Start();
        // Tries gaps of 0 to 14 frames between the tap that ends the first event and the start of
        // the second, so that the second begins at different moments of the first one's closing.
        for (var frames = 0; frames < 15; frames++)
        {
            var second = Line(Speaker.猫);
            Queue([new GameEvent()], [second]);
            Begin(game);
            // The first event has no text, so this one tap ends it.
            Tap(game).Step(frames);

            Begin(game);
            // A whole second without a tap: the second line must still be current, neither skipped
            // nor closed along with the first event.
            game.Wait(1);
            Assert.Same(second, Talk.lineData);
            game.PassTalk().Until(() => Front.IsMode(FrontCanvas.Mode.None), seconds: 1);
        }
    }

    [Fact]
    public void A_cue_lights_the_moves_until_another_takes_the_light_away()
    {
        using var game = Start();
        var moves = Kit.Box().At(-200, 500).Having(new HUDMoveView { Enabled = false });
        GameEvent[] lines = [Line(Speaker.魔), Line(Speaker.魔)];
        (lines[0].animeTarget, lines[0].animeTrigger) = (
            AnimeTarget.UI_Tutorial_Explain,
            GameEvent.AnimeTrigger.TrgMask_Moves
        );
        (lines[1].animeTarget, lines[1].animeTrigger) = (
            AnimeTarget.UI_Tutorial_Explain,
            GameEvent.AnimeTrigger.TrgOut
        );
        Queue(lines);
        Begin(game.Show(moves));

        var frame = World.Find<Spotlight>()!.Node.Children[0];
        Assert.True(frame.IsActive);
        // The light has to sit within one unit of the middle of the moves display.
        Assert.InRange((GameHarness.PointOf(frame) - GameHarness.PointOf(moves)).Length(), 0, 1);
        // Two taps, one to finish typing and one to reach the second line, whose TrgOut cue
        // removes the light.
        Tap(Tap(game));
        Assert.False(frame.IsActive);
    }

    internal static GameEvent Line(Speaker speaker) => new() { speaker = speaker, textId = new(Words) };

    /// <summary>
    /// Each argument is one event, given as its array of lines.
    /// </summary>
    internal static void Queue(params GameEvent[][] events)
    {
        var level = DataAssetLoader.GetLevelMasters()!.First().levelId;
        LevelDesignManager.Instance.GetLevelData(level)!.tutorialEvents =
        [
            .. events.Select(lines => new GameEventData { lines = lines }),
        ];
        // The bare scene may have no status manager yet, so one is spawned then; later calls in
        // the same game use the one that is there.
        var status = StatusManager.Instance ?? new Node().Spawn().Add(StageTemplates.Status());
        // Has to follow the assignment above, since the events are taken from the level; the level
        // start trigger then makes them due.
        status.InitGameEvent(level, tutorial: true);
        status.UpdateGameEvent(GameEventTrigger.Type.レベルがスタートした, 1);
    }

    /// <summary>
    /// Waits up to a second for the phase that accepts taps; a tap sent earlier could be lost to
    /// the opening.
    /// </summary>
    internal static void Begin(GameHarness game)
    {
        Front.ChangeTo(FrontCanvas.Mode.GameEvent);
        game.Until(() => Talk.phase is GameEventCanvas.Phase.EventWait, seconds: 1).Step();
    }

    static GameHarness Tap(GameHarness game) => game.ClickAt(Screen.Size / 2).Step();
}
