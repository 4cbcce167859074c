using System;
using System.Collections;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;
using Debugger = System.Diagnostics.Debugger;

namespace Hexfable.Play;

// The level editor's states. The only way out of them is a reload of the scene.
public partial class PuzzleMain
{
    int lastEditFrame;

    static SM_LevelEditUIWindow Palette => SM_LevelEditUIWindow.Instance!;

    IEnumerator EditStart()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        // Edit mode can outlast the debug menu, which is what usually brings the canvas up.
        front.LoadDebugCanvas();
        Palette.InitEditPalette();
        World.Find<BoardFit>()?.Obstruction = Palette.modalWindow;
        stageManager.GravityMoveFlush();
        SetEnableConfigButton(true);
        return NextFrame(GameState.EditMove);
    }

    IEnumerator EditMove()
    {
        if (Debugger.IsAttached && Keyboard.TypedText is ("p" or "P"))
            Debugger.Break();

        // The key that has just closed a menu must not undo an edit as well.
        var isCancel = Ctrl.EdgeCancel && lastEditFrame == Clock.Frame - 1;
        lastEditFrame = Clock.Frame;
        if (isCancel || Palette.TrgUndo)
            dbg.Log("Undo: {0}", stageManager.UndoEdit());
        else if (Palette.TrgRedo)
            dbg.Log("Redo: {0}", stageManager.RedoEdit());
        else if (!Touch.IsTouching)
            GetTouchBlockAndClear(true);
        else if (Touch.IsTouchExit)
            OnEditRelease(GetTouchBlockAndClear(false));
        return Done;
    }

    void OnEditRelease(BlockCtrl? block)
    {
        if (block.Exists())
            Paint([block.Node], Palette.GetNowEditPaletteLayer(), Palette.GetNowEditPaletteObjects());
        Touch.Instance.DebugDumpLastState();
    }

    /// <param name="layer">Null erases every layer.</param>
    void Paint(Node[] touched, MapLayer? layer, LevelMapObject[]? entry)
    {
        if (entry is null)
            return;
        if (layer is { } chosen)
        {
            stageManager.TapMapObject(touched, chosen, entry, ignoreFringe: false);
            return;
        }
        foreach (var each in Enum.GetValues<MapLayer>())
            stageManager.TapMapObject(touched, each, [LevelMapObject.__BlockRandom], ignoreFringe: true);
    }
}
