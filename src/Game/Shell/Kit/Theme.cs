using Hexfable.Engine.Graphics;

namespace Hexfable.Shell;

/// <summary>The colours of buttons, ribbons and gauges. Green goes on, gold spends, purple is neutral, red gives up.</summary>
public enum Hue
{
    Green,
    Gold,
    Purple,
    Red,
    Blue,
}

/// <summary>The canvases from back to front. The board lies between the background and the HUD.</summary>
public enum Layer
{
    Background = 0,
    Hud = 100,
    Screen = 200,
    Bar = 300,
    Effect = 400,
    Window = 500,
    Talk = 600,
    Banner = 700,
    Debug = 800,
    Cover = 900,
    Busy = 1000,
    Dialog = 1100,
}

/// <summary>The colours, sizes, motion and sounds that all screens share. Lengths are reference pixels.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x3b2440);
    public static readonly Color SoftInk = Color.Hex(0x8a5a3c);
    public static readonly Color Paper = Color.Hex(0xfffaf0);
    public static readonly Color Rim = Color.Hex(0xe2a93f);
    public static readonly Color Night = Color.Hex(0x2a2150);
    public static readonly Color Dim = Color.Hex(0x1c1233, 0.66f);
    public static readonly Color Gold = Color.Hex(0xffcb2e);
    public static readonly Color Good = Color.Hex(0x2b8543);
    public static readonly Color Bad = Color.Hex(0xd42a45);
    public static readonly Color Check = Color.Hex(0x6fd457);

    public const float SmallText = 22;
    public const float BodyText = 28;
    public const float ButtonText = 34;
    public const float HeadingText = 38;

    public const float Gap = 16;
    public const float TouchTarget = 72;
    public const float ButtonHeight = 96;
    public const float ButtonWidth = 240;
    public const float WindowWidth = 640;

    /// <summary>The least room that a page is laid out in, however the screen is turned.</summary>
    public const float PageWidth = 720;
    public const float PageHeight = 1200;

    public const float PopSeconds = 0.22f;
    public const float VanishSeconds = 0.12f;
    public const float RollSeconds = 0.5f;

    public const string ClickSound = nameof(AudioManager.クリック音);
    public const string ConfirmSound = nameof(AudioManager.決定音);
    public const string CancelSound = nameof(AudioManager.キャンセル音);
    public const string OpenSound = nameof(AudioManager.ウィンドウオープン音);
    public const string TabSound = nameof(AudioManager.UI_クリック00);
    public const string SwitchSound = nameof(AudioManager.UI_クリック01);
    public const string ListSound = nameof(AudioManager.UI_クリック02);
    public const string LockedSound = nameof(AudioManager.UI_クリック03);

    /// <summary>The name of a picture that comes in every hue, such as "button_green".</summary>
    public static string Of(this Hue hue, string picture) => $"{picture}_{hue.ToString().ToLowerInvariant()}";
}
