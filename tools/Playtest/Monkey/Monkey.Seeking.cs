using System;
using System.Linq;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.Playtest;

// The monkey with its mind on playing, which tells a stall from a long stroll through the menus.
public sealed partial class Monkey
{
    /// <summary>One step towards a move, as a player who wants to play would take it.</summary>
    void SeekBoard()
    {
        EndTrouble();
        ScrollToOpenStage();
        var controls = GameHarness.ReachableControls();
        var preview = World.FindAll<StagePreviewWindow>();
        if (controls.Exists(control => preview.Any(face => face.recover == control)))
            Jump(latestTime - game.Calendar.GetUtcNow() + TimeSpan.FromHours(1));

        var onward =
            controls.Find(control => preview.Any(face => face.decide == control))
            ?? controls.Find(control => control is Toggle { IsOn: false, Node.Name: "Check" })
            ?? controls.Find(control =>
                control.Node.Name == "terms.Accept" || control == TitleCanvas.Instance?.EnterButton
            )
            ?? GameHarness.WindowAnswer
            ?? controls.FindLast(control =>
                control.Node.GetInParents<SelectStageButton>() is { } stage && stage.disableButton != control
            )
            ?? controls.Find(control => control.Node.Name == "map.Tab_Home");

        // Leaving a dead board through its menu would hide that it is dead.
        controls.Remove(HUDCanvas.Instance?.configButton!);
        if (onward is not null && !chance.OneIn(4))
            Click(Reach.Of(onward.Node).Point, $"{onward.Node}, to get on");
        else if (IsBoardAtRest && onward is null && !chance.OneIn(3))
            MakeMove();
        else if (HasBoard && onward is null && chance.OneIn(2))
            TouchBoard();
        else if (controls.Count > 0 && !chance.OneIn(3) && chance.Pick(controls).Node is var any)
            Click(Reach.Of(any).Point, $"{any}");
        else
            chance.Pick<Action>([Scroll, () => Strike(Key.Escape), () => Click(chance.Point(), "anywhere")])();
    }

    static void ScrollToOpenStage()
    {
        var open = World
            .FindAll<SelectStageButton>()
            .LastOrDefault(stage => stage.disableButton is not { Node.IsActive: true });
        if (GameHarness.TopWindow is null)
            open?.Node.GetInParents<ScrollView>()?.ScrollTo(open.Node);
    }
}
