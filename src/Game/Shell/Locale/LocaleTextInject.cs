/*
 * Holds one text id that the base class looks up when the view starts, unless code has set the
 * text before then. SetTextTimeLeft shows a formatted count instead and leaves textId as it was.
 */
using System;
using Hexfable.Data;

namespace Hexfable.Shell;

/// <summary>Shows one localised text, from the moment it starts.</summary>
public sealed class LocaleTextInject : LocaleTextView
{
    public static readonly LocaleTextID TimeLeftDays = new("ui.TimeLeftDays");
    public static readonly LocaleTextID TimeLeftHours = new("ui.TimeLeftHours");
    public static readonly LocaleTextID TimeLeftMinutes = new("ui.TimeLeftMinutes");

    public LocaleTextID? textId;

    protected override LocaleTextID? ShownId => textId;

    public void SetTextId(LocaleTextID? tid)
    {
        byProgram = true;
        textId = tid;
        Resolve();
    }

    public void SetTextId(string rawTextId) => SetTextId(new LocaleTextID(rawTextId));

    /// <summary>Shows a remaining time in its largest whole unit.</summary>
    public void SetTextTimeLeft(TimeSpan ts)
    {
        // Days, Hours and Minutes drop the remainder: 1 day 23 hours gives 1 day, and 59 seconds
        // gives 0 minutes. The first arm keeps a passed deadline from showing negative minutes.
        var (id, count) = ts switch
        {
            { Ticks: <= 0 } => (TimeLeftMinutes, 0),
            { Days: > 0 } => (TimeLeftDays, ts.Days),
            { Hours: > 0 } => (TimeLeftHours, ts.Hours),
            _ => (TimeLeftMinutes, ts.Minutes),
        };
        SetTextIdFormat(id, count);
    }

    protected override void OnStart() => Restart();
}
