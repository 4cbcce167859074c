using System;
using Tamber.TimeUtil;

namespace Hexfable.Shell;

/// <summary>The text of a timer that is read in every frame. It is written only when the second changes.</summary>
public sealed class Countdown
{
    long? shownSeconds;
    string text = "";

    public string TextOf(TimeSpan left)
    {
        var seconds = left > TimeSpan.Zero ? left.Ticks / TimeSpan.TicksPerSecond : -1;
        if (seconds != shownSeconds)
            (shownSeconds, text) = (seconds, left.TimeSpanToStringSec());
        return text;
    }
}
