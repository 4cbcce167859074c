/*
 * Takes pictures of the talks before chosen stages, in four languages and screen sizes, for a
 * person to look through; it asserts nothing. For each stage a fresh game is brought to the map,
 * sent into the stage, and tapped through its talk with a snapshot before every tap.
 */
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Shell;
namespace Hexfable.Tests.Playtest;
public class Scratch
{
    [Theory, InlineData(0,720,1280,new[]{1,6,58,136}), InlineData(1,768,1024,new[]{2,78}), InlineData(2,1024,768,new[]{8,106}), InlineData(3,1280,720,new[]{3,148})]
    public void Shots(int l, int w, int h, int[] stages)
    {
        var lang = new[]{SystemLanguage.English,SystemLanguage.Japanese,SystemLanguage.ChineseSimplified,SystemLanguage.ChineseTraditional}[l];
        foreach (var n in stages)
        {
            using var game = GameHarness.AtMap((HarnessOptions)PreparedPlayer.Returning.Speaking(lang).ClearedUpTo(n-1) with { ScreenSize = new(w,h), RealFonts = true });
            // One stage in each language's list matches, so the achievements window is pictured
            // once per language; it must be answered before the map can go on.
            if (n is 6 or 78 or 8 or 148) { game.Click("Achievements").Wait(1).Snapshot($"/tmp/lessons/a{l}.png"); game.Click(GameHarness.WindowAnswer!).Wait(1); }
            GameEnv.Instance.SetLevelId(GameHarness.MainLevelId(n));
            ChapterMapUICanvas.Instance!.SetResult(ChapterMapUICanvas.ChapterMapUIResult.GoStage);
            game.Until(() => GameEventCanvas.Instance is { phase: GameEventCanvas.Phase.EventWait });
            // Runs until the talk has a result or its canvas is gone. The wait lets each page
            // finish before its picture, and the tap leads to the next.
            for (var i = 0; GameEventCanvas.Instance is { GetGameEventResult: null } talk; i++)
                game.Wait(6).Snapshot($"/tmp/lessons/s{l}_{n:000}_{i}.png").ClickAt(GameHarness.PointOf(talk.Node)).Step(3);
            game.Wait(2).Snapshot($"/tmp/lessons/h{l}.png");
        }
    }
}
