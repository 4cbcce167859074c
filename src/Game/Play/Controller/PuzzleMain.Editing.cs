using System.Collections;
using Hexfable.Shell;

namespace Hexfable.Play;

// The level editor's states.
public partial class PuzzleMain
{
    IEnumerator EditStart()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        // TODO: InitEditPalette of the palette window
        stageManager.GravityMoveFlush();
        SetEnableConfigButton(true);
        return NextFrame(GameState.EditMove);
    }

    // TODO: undo, redo and painting with the palette
    IEnumerator EditMove() => Done;
}
