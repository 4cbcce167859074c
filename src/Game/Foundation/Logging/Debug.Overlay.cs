using System.Text;
using Hexfable.Engine.Scenes;

namespace Tamber;

public sealed partial class Debug
{
    /// <summary>Whether the overlay is shown.</summary>
    public bool isDebugPrint = true;

    StringBuilder? _dputs;
    int lastClearFrameCount;
    Rect dputRect;

    /// <summary>The overlay text. It stays until a later frame adds a line.</summary>
    public StringBuilder dputBuffer => _dputs ??= new StringBuilder();

    public void Dputs(string str)
    {
        if (Clock.Frame > lastClearFrameCount)
        {
            dputBuffer.Clear();
            lastClearFrameCount = Clock.Frame;
        }
        dputBuffer.Append(str).Append('\n');
    }

    public void Dlog(string format, params ReadOnlySpan<object?> args) => Dputs(Format(format, args));

    public void ChangeScreenSize() => dputRect = ScreenUtil.SafeArea();
}
