using System;
using System.Threading;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The level editor's palette: what a tap on the board puts on which layer, and the undo and redo buttons.</summary>
public sealed partial class SM_LevelEditUIWindow : DevWindow
{
    public Button? Undo;
    public Button? Redo;
    public Text? txtEditInfo;

    bool _TrgUndo;
    bool _TrgRedo;

    /// <summary>Pressing this toggle again steps its palette on.</summary>
    Toggle? activeEditLayersToggle;

    /// <summary>Null while erasing.</summary>
    MapLayer? paletteLayer;

    /// <summary>The entry shown last; null when it cannot be used in this level.</summary>
    LevelMapObject[]? paletteObjects;

    public static SM_LevelEditUIWindow? Instance => Registered<SM_LevelEditUIWindow>.Instance;

    /// <summary>Undo was pressed since this was last read.</summary>
    public bool TrgUndo => Interlocked.Exchange(ref _TrgUndo, false);

    /// <summary>Redo was pressed since this was last read.</summary>
    public bool TrgRedo => Interlocked.Exchange(ref _TrgRedo, false);

    public Toggle EraseToggle => Control<Toggle>("EditUI/EraseToggle");

    public Toggle ToggleOf(MapLayer layer) => Control<Toggle>($"EditUI/{layer}Toggle");

    public void InitEditView()
    {
        Undo ??= Control<Button>("EditUI2/Undo");
        Redo ??= Control<Button>("EditUI2/Redo");
        txtEditInfo ??= Control<Text>("EditUI2/Info/Text");
        Undo.Clicked.Add(() => Press(ref _TrgUndo));
        Redo.Clicked.Add(() => Press(ref _TrgRedo));

        static void Press(ref bool trigger)
        {
            trigger = true;
            AudioManager.PlayClick();
        }
    }

    public MapLayer? GetNowEditPaletteLayer()
    {
        Log.Info($"GetNowEditPaletteLayer:{paletteLayer}");
        return paletteLayer;
    }

    public LevelMapObject[]? GetNowEditPaletteObjects()
    {
        Log.Info($"GetNowEditPaletteObjects:{paletteObjects.ToArrayDump()}");
        return paletteObjects;
    }

    /// <summary>Shows the window, set to the middle layer.</summary>
    public void InitEditPalette()
    {
        SetActive(true);
        activeEditLayersToggle = null;
        ChangePaletteList();
        foreach (var layer in (MapLayer[])[MapLayer.Land, MapLayer.Back, MapLayer.Front, MapLayer.Mid])
            Step(layer, 0);
        ToggleOf(MapLayer.Mid).SetValue(true);
        Activate(MapLayer.Mid);
        Log.Info($"Init:{paletteLayer}");

        foreach (var layer in Enum.GetValues<MapLayer>())
            ToggleOf(layer).Changed.Replace(isOn => OnLayerToggle(layer, isOn));
        EraseToggle.Changed.Replace(_ => (paletteLayer, activeEditLayersToggle) = (null, EraseToggle));
    }

    public void DecPaletteLand() => StepByWheel(MapLayer.Land);

    public void DecPaletteBack() => StepByWheel(MapLayer.Back);

    public void DecPaletteMid() => StepByWheel(MapLayer.Mid);

    public void DecPaletteFront() => StepByWheel(MapLayer.Front);

    protected override void OnCreate() => Registered<SM_LevelEditUIWindow>.Instance = this;

    protected override void OnStart() => InitEditView();

    void OnLayerToggle(MapLayer layer, bool isOn)
    {
        if (isOn)
            Step(layer, activeEditLayersToggle == ToggleOf(layer) ? 1 : 0);
        Activate(layer);
    }

    void StepByWheel(MapLayer layer)
    {
        Step(layer, Pointer.Wheel.Y > 0 ? -1 : 1);
        Activate(layer);
    }

    void Activate(MapLayer layer) => (paletteLayer, activeEditLayersToggle) = (layer, ToggleOf(layer));
}
