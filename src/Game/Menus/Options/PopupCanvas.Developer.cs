/*
 * Adds the developer's side of the popup: the debug and beta menus and the shared screenshot.
 * Restart calls FindDeveloperButtons before it subscribes the clicks, since the share button can
 * only get its action once it is found. That action runs CaptureAndShare as a routine, which hides
 * the panels, saves the picture, shares it and then puts the panels and the debug print back.
 */
using System.Collections;
using System.Globalization;
using Hexfable.DevTools;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Quendra;
using Tamber;

namespace Hexfable.Menus;

public sealed partial class PopupCanvas
{
    const float CaptureSeconds = 1;

    /// <summary>The name that a screenshot taken now would get.</summary>
    public string imageName =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Clock.LocalNow:yyyyMMdd-HHmmss}-{Screen.Width}x{Screen.Height}.png"
        );

    /// <summary>
    /// Built from the clock at each read, so two reads can name different files. CaptureAndShare
    /// therefore reads it once and uses that path for both saving and sharing.
    /// </summary>
    public string imagePath => PathOf(imageName);

    public void ChangeDebugMenu(bool isDebugMenu)
    {
        devPopup?.SetActive(isDebugMenu);
        DebugInfo?.Node.SetActive(isDebugMenu);
    }

    public void OnBetaMenuButton(bool off) => BetaMenuWindow.Instance?.OnBetaMenuButton(off);

    /// <summary>Takes a picture of the screen behind the popup, with the debug print on, and shares it.</summary>
    public IEnumerator CaptureAndShare()
    {
        if (env is null || Debug.InstanceOrNull is not { } debug)
            yield break;
        // Remembered so that a debug print that was already on stays on afterwards.
        var wasPrinting = debug.isDebugPrint;
        debug.isDebugPrint = true;
        ShowPanels(false);
        // Lets a frame go by with the panels hidden and the print on before the capture is asked
        // for.
        yield return null;

        var path = imagePath;
        ScreenCapture.Save(path);
        yield return null;
        // Gives the capture time to finish before its path is shared and the panels return.
        yield return CaptureSeconds;

        ShareSheet.Share("共有します", OpenURL.OfficialUrl, path);
        yield return null;
        debug.isDebugPrint = wasPrinting;
        ShowPanels(true);
    }

    static string PathOf(string image) => World.Service<DataFolder>().PathOf(image);

    void ShowPanels(bool shown)
    {
        configCopy.SetActive(shown);
        configPanel.SetActive(shown);
    }

    void ToggleBetaMenu()
    {
        OnBetaMenuButton(off: false);
        TitleCanvas.Instance?.AddCommand(Ctrl.Trg.TrgSelect);
    }

    void FindDeveloperButtons()
    {
        // A field that is already set is kept. Otherwise "Develop" is looked up as
        // ConfigCopy/DevPopup/Develop, and the field stays null if no such node or button exists.
        cfgPpDevelop ??= Find("Develop");
        cfgPpEdit ??= Find("Edit");
        cfgPpPrev ??= Find("Prev");
        cfgPpNext ??= Find("Next");
        cfgPpShuffle ??= Find("Shuffle");
        cfgPpTestPlay ??= Find("TestPlay");
        cfgPpShare ??= Find("Share");

        Button? Find(string name) => Node.Find($"ConfigCopy/DevPopup/{name}")?.Get<Button>();
    }
}
