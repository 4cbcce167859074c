using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.UI;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    /// <summary>Writes what the window would show now as a PNG file, with its text set in the real fonts.</summary>
    public GameHarness Snapshot(string path)
    {
        var measurer = Typesetting.Measurer;
        SetTextWith(SystemFonts.Instance);
        ScreenCapture.Save(path);
        SetTextWith(measurer);
        return this;
    }

    void ProvideDrawing()
    {
        World.Provide<IScreenCapture>(new SoftwareRenderer());
        if (Options.RealFonts)
            Typesetting.Measurer = SystemFonts.Instance;
    }

    static void SetTextWith(ITextMeasurer measurer)
    {
        Typesetting.Measurer = measurer;
        Layout.ArrangeAll();
    }
}
