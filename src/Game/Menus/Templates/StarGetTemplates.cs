/*
 * This overlay announces the stars of a cleared stage and is driven by one machine. Open leads to
 * Announcing, which fills in the texts, opens the modal and reveals the stars one by one. When
 * that has run its course, or a click sends Close, the modal closes and Pouring sends the stars
 * off before the machine returns to StartIdle. The sender has to set the input variables before it
 * sends Open.
 */
using System.Collections;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using QuendraStates;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The announcement of a clear's stars. It ends by itself, or sooner at a click.</summary>
public static class StarGetTemplates
{
    /// <summary>
    /// The pause before each star. Three stars take 3 * 0.22 + 0.8 = 1.46 seconds with the reading
    /// time.
    /// </summary>
    const float StampSeconds = 0.22f;
    const float ReadingSeconds = 0.8f;

    public static readonly Template<StarGetWindow> Window = new(nameof(StarGetWindow), Build);

    static Node Note(string icon, out LocaleTextInject text) =>
        Row(Icon(icon, 52), Label(out text, 30).Light()).Backed("pill_night").Gap(8).Padded(24, 0, 32, 4).Height(76);

    static Node Build()
    {
        var window = new StarGetWindow();
        var stamp = Note("icon_stamp", out var stamps);
        var hard = Note("icon_hard", out var difficulty);
        var root = Overlay(
            "",
            out _,
            Radiance(640),
            Column(Ribbon().Ref(out LocaleTextInject title), Stars(out var earned, 150), stamp, hard),
            Box().Named("Skip").Stretch().Having(new Button()).Closing().Ref(out Button skip)
        );
        var modal = root.Require<ModalMachine>();
        modal.CloseButton = skip;
        var machine = root.Having(window).AddMachine(FsmNames.FSM_State, out window.gateway);
        machine.State(FsmStates.StartIdle);
        // Closing hangs on the exit, so it happens both when Announce runs out and when a click
        // cuts it short.
        machine.State("Announcing").Enter(Fill).Run(Announce).Exit(modal.Close).Then("Pouring");
        machine.State("Pouring").Run(() => StarShower.Pour(root, StarCount())).Then(FsmStates.StartIdle);
        machine.On(FsmEvents.Open, "Announcing");
        skip.Clicked.Bind(() => machine.Send(FsmEvents.Close));
        // Close is bound to this state alone, so a click during Pouring does not start the shower
        // again.
        machine.State("Announcing").On(FsmEvents.Close, "Pouring");
        return root;

        int StarCount() => machine.Get<int>(FsmVars.Input_StarNumber);

        void Fill()
        {
            var isLeague = machine.Get<bool>(FsmVars.Switch_LeagueIsOn);
            var level = machine.Get<LeagueHard.State>(FsmVars.Enum_Difficulty);
            var stampCount = machine.Get<int>(FsmVars.Input_LevelStamp);
            title.SetTextIdFormat(
                isLeague ? "map.Cleared_League" : "map.Cleared_Stage",
                machine.Get<int>(FsmVars.Input_LevelNumber)
            );
            stamps.SetTextIdFormat("map.Cleared_Stamps", stampCount);
            stamp.SetActive(stampCount > 0);
            difficulty.SetTextId(LeagueHard.TextOf(level));
            hard.SetActive(isLeague && level != LeagueHard.State.ハードなし);
            // The stars of an earlier announcement may still be showing. They are hidden before
            // the modal opens, and Announce brings them back.
            foreach (var star in earned)
                star.SetActive(false);
            modal.Open();
        }

        IEnumerator Announce()
        {
            // Take stops at the end of the row if the count is larger, and a count of 0 leaves
            // just the reading time.
            foreach (var star in earned.Take(StarCount()))
            {
                yield return StampSeconds;
                star.SetActive(true);
                AudioManager.PlayOneShot(nameof(AudioManager.スター獲得));
            }
            yield return ReadingSeconds;
        }
    }
}
