/*
 * Runs as a routine that throws stars in waves, one star at each pot per wave, and signals the
 * pots after the last wave has landed. The pots are the state machines named FSM_BoxManager,
 * looked up once at the start. Each star flies on a tween that destroys it at the end, so Pour
 * itself only keeps the time.
 */
using System.Collections;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>Carries won stars from the middle of a screen to the pots of the home tab.</summary>
public static class StarShower
{
    const float FlightSeconds = 0.5f;
    const float SecondsApart = 0.09f;

    /// <summary>Throws so many stars at each pot, and tells the pots once they have arrived.</summary>
    public static IEnumerator Pour(Node screen, int stars)
    {
        var pots = World.FindAll<StateMachine>().FindAll(machine => machine.Name == nameof(FsmNames.FSM_BoxManager));
        AudioManager.PlayOneShot(nameof(AudioManager.UI_スターゲット00));
        // Covers the whole shower: 3 stars ask for 0.5 + 3 × 0.09 = 0.77 seconds, and the last one
        // lands after 0.68.
        GameEnv.KeepFps60(FlightSeconds + stars * SecondsApart);
        for (var i = 0; i < stars; i++)
        {
            foreach (var pot in pots)
                Throw(screen, screen.ToLocal(pot.Node.Frame.WorldRect.Center));
            yield return SecondsApart;
        }
        // The loop has already waited 0.09 seconds since the last throw, so 0.41 seconds of that
        // flight remain.
        yield return FlightSeconds - SecondsApart;
        AudioManager.PlayOneShot(nameof(AudioManager.UI_スターゲット01));
        foreach (var pot in pots)
            pot.Send(FsmEvents.GetStarRemoteEvent);
    }

    static void Throw(Node screen, Vector2 target)
    {
        var star = Kit.Icon("icon_star", 96).Spawn(screen);
        Vector2[] arc = [Vector2.Zero, new Vector2(target.X, 200), target];
        Tween
            .Over(
                FlightSeconds,
                t => star.Scaled(1 - t / 2).Turned(360 * t).LocalPosition = BezierCurve.GetPoint(arc, t)
            )
            .Eased(Ease.InQuad)
            .OwnedBy(star)
            .OnComplete(() => star.Destroy());
    }
}
