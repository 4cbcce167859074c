/*
 * Runs skill effects by themselves in an empty game, without a board, and steps time by hand. An
 * effect is a script that halts at triggers: the test kicks it, lets time pass, and reads flags
 * such as HasLanded or CheckBom to see how far it has come. Managed effects, controllers with a
 * screen and parts, and thrown objects are covered in turn. The harness is created for each test
 * and disposed of after it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Skills.SkillEffectController;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Tests.Skills;

public sealed class EffectTests : IDisposable
{
    readonly GameHarness game = GameHarness.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_script_waits_for_its_kick_for_each_hit_to_be_taken_and_for_the_finish()
    {
        var effect = Effect
            .Managed(
                "Pulses",
                (t, fx) => t.Each(fx.GetLevel(), (t, _) => t.Hit(default).Bom()).AwaitFinish(),
                [("pause", 0.25f)]
            )
            .Prepare(null);
        Assert.Equal(0.25f, effect.GetValue("pause"));
        game.Wait(1);
        Assert.False(effect.HasLanded());

        // The level must be set before the start, since the script takes its number of hits from
        // it.
        effect.SetLevel(3);
        effect.StartEffect();
        var hits = 0;
        // The first hit is already reported when the loop begins. Each round waits before it takes
        // the hit, to show that the script does not go on by itself, then lowers the flag and
        // gives the next hit time to land. Level 3 gives three rounds.
        for (; effect.HasLanded(); hits++)
        {
            game.Wait(1);
            effect.SetBoolBom(false);
            game.Wait(1);
        }
        Assert.Equal((3, false), (hits, effect.HasEnded()));

        // After its last hit the script sits in AwaitFinish, so without this trigger the wait
        // below would not end.
        effect.SetTrigger(Trigger.FINISH);
        game.Until(() => effect.CheckTrigger(Trigger.DESTROY));
        Assert.Empty(effect.Node.Children);
    }

    [Fact]
    public void An_effect_that_continues_outlives_the_cleanup_and_removes_itself()
    {
        var effect = Effect.Managed("Lingering", (t, _) => t.AwaitKick().Continue().Wait(1)).Prepare(null);
        // This first start only gets the script going. It then stops at its own AwaitKick, which
        // takes the second start below.
        effect.StartEffect();
        game.Wait(2);
        Assert.False(effect.HasEnded());

        effect.StartEffect();
        game.Until(effect.CheckEndEffect);
        // The cleanup would normally remove an effect that has ended. Continue exempts this one,
        // so it is still there a step later and goes only when its last wait is over.
        SkillEffects.DestroyIfSpent(ref effect);
        game.Step();
        Assert.True(effect.Exists());
        game.Until(() => !effect.IsAlive);
    }

    [Fact]
    public void A_missing_value_is_an_error_and_reads_as_one()
    {
        // The error has to be announced as expected before it is provoked. The lookup itself does
        // not throw but falls back to 1.
        game.Tolerate("pause：キーが存在しません");
        Assert.Equal(1, new Node().Spawn().Add<SkillEffectManager>().GetValue("pause"));
        Assert.Contains(game.LogLines, line => line.Contains("キーが存在しません"));
    }

    [Fact]
    public void Random_points_repeat_only_after_all_have_been_drawn()
    {
        var effect = new Node().Spawn().Add<SkillEffectManager>();
        Assert.Equal(Vector2.Zero, effect.GetRandomPosition());
        // Without a list the answer is the zero vector. The list must be in place before
        // Initialize is called.
        effect.randomPositionList = [.. new[] { 1, 2, 3 }.Select(x => new Node { LocalPosition = new(x, 0) })];
        effect.Initialize();

        var draws = Enumerable.Range(0, 9).Select(_ => effect.GetRandomPosition().X).ToArray();
        // Nine draws from three points are checked in rounds of three. 2,1,3 then 1,3,2 passes,
        // whereas 2,2,1 fails because a point came back before the round was used up.
        Assert.All(draws.Chunk(3), round => Assert.Equal([1, 2, 3], round.Order()));
    }

    [Fact]
    public void A_controller_relays_triggers_and_events_and_completes_with_its_screen()
    {
        // Both values are captured by the part's script and written only when its attack trigger
        // arrives.
        var (aim, branch) = (Vector2.Zero, false);
        var effect = Effect
            .Controlled(
                "Kick",
                screen: (t, _) => t.Dim().Await(TrgOut),
                part: (t, c, _) =>
                    t.Await(TrgAttack).Do(() => (aim, branch) = (t.EndPoint(c), t.Flag(BranchKick))).Cue(TrgBom),
                endPoints: 1
            )
            .Create();
        // The screen waits for TrgOut, so the end of the part is tied to the fade-out here.
        // Without that link the controller would not complete.
        effect.SetDestroyActionToSkillEffect(0, effect.FadeOutScreenEffect);
        effect.SetEndPoint(0, new Vector2(2, 1));
        effect.SetInvertX(0, true);
        effect.AttackEffect(0, branch: true);

        game.Until(() => effect.CheckBom(0));
        Assert.Equal((new Vector2(-2, 1), true), (aim, branch));
        // CheckBom uses up the signal it reports: it was true in the wait above and is false when
        // asked again. The controller is not yet complete, as the screen still has to fade.
        Assert.False(effect.CheckBom(0) || effect.isCompleted);
        game.Until(() => effect.isCompleted && effect.CheckNull(0));
    }

    [Fact]
    public void A_part_is_moved_by_the_last_of_its_tweens_to_where_its_end_point_now_is()
    {
        var (part, end) = (new Node().Spawn(), new Node().Spawn());
        // Two tweens share one id. The later one wins, and it reads the position of its end node
        // when the move starts, so an end point set after the tween was added still counts.
        part.Add(new TweenAnimation { Id = TrgMove, EndPosition = new(-5, 0) });
        part.Add(new TweenAnimation { Id = TrgMove, EndNode = end });
        var effect = new Node().Spawn().Add(new SkillEffectController { skillEffects = [part], endPoints = [end] });

        effect.SetEndPoint(0, new Vector2(2, 1));
        effect.MoveEffect(0);
        game.Wait(1.5f);

        Assert.Equal(new(2, 1), part.Position);
    }

    [Fact]
    public void A_thrown_object_faces_its_target_and_runs_both_actions_after_its_blast()
    {
        List<string> ran = [];
        var thrown = Effect.Thrown("Dart", t => t.Await("TrgBlast"), front: Vector2.UnitX).Create();
        thrown.StartWithArg(() => ran.Add("start"), pos: new(1, 1), targetPos: new(1, 3));
        game.Wait(1);
        // The dart's front is the x axis and its target lies straight above it, from (1,1) to
        // (1,3), hence a turn of 90 degrees.
        Assert.Equal(90, thrown.Node.Rotation, 0.01f);

        thrown.Blast(() => ran.Add("blast"));
        game.Until(() => !thrown.IsAlive);
        // The action given at the start runs before the one given to Blast, and both have run by
        // the time the object is gone.
        Assert.Equal(["start", "blast"], ran);
    }
}
