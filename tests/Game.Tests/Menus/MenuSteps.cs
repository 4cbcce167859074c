using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;

namespace Hexfable.Tests.Menus;

/// <summary>Steps and short names for the tests of the character, friend and ranking screens.</summary>
static class MenuSteps
{
    public static T The<T>()
        where T : Component => World.Find<T>()!;

    public static UnitMaster Character(string name) => GameContent.Current.Get<UnitMaster>(name);

    public static UnitInfo RecordOf(string name) => PlayerDataManager.Instance.GetUnitInfo(Character(name).guid)!;

    /// <summary>Lets the backend answer, and windows finish opening or closing.</summary>
    public static GameHarness Rest(this GameHarness game) =>
        game.Wait(0.4f).Until(() => !BackendManager.Instance.IsBusy).Wait(0.4f);

    public static GameHarness Tab(this GameHarness game, string name) => game.Click($"map.Tab_{name}").Rest();

    public static GameHarness Escape(this GameHarness game) => game.Rest().Press(Key.Escape).Rest();

    public static GameHarness Restart(this GameHarness game) => game.Relaunch().PassTitle().ReachMap();

    public static GameHarness DismissError(this GameHarness game) =>
        game.Click<NetworkErrorWindow>(dialog => dialog.btnRetry).Rest();

    /// <summary>Clicks a character's row in the list of a window.</summary>
    public static GameHarness Pick<T>(this GameHarness game, string name)
        where T : UnitListWindow<BtnChrList> =>
        game.Click<T>(list => list.unitButtons.FirstOrDefault(row => row.unit.unitId == Character(name).unitId)).Rest();
}
