/*
 * Holds the ribbon total that a play reports and shows a count of it. GetRibbon stores the total
 * and opens the window but asks for no recount; that is left to Refresh, which should come after
 * it. Show writes a count to whichever of the two labels exists.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Play;

/// <summary>Counts the ribbons of an event that this play has collected.</summary>
public sealed class EventNormaWindow : CountingView
{
    public Number? ribbonNumber;
    public Text? ribbonText;

    FsmGateway? gateway;
    int realRibbon;

    public static EventNormaWindow? Instance => Registered<EventNormaWindow>.Instance;

    /// <summary>The total that the running count heads for.</summary>
    public int? preRealRibbonNum => Target;

    protected override int Total => realRibbon;

    /// <summary>
    /// The argument replaces the stored total and is not added to it.
    /// </summary>
    public void GetRibbon(int totalNum)
    {
        gateway?.SendEvent(FsmEvents.Open);
        realRibbon = totalNum;
    }

    public void Refresh() => Recount();

    protected override void OnCreate()
    {
        Registered<EventNormaWindow>.Instance = this;
        gateway = Node.Get<FsmGateway>();
    }

    protected override string RecountLog => "EventNormaWindow.Refresh:preReal{0}, real:{1}, view:{2}";

    protected override void Show(int count)
    {
        ribbonNumber?.SetValue(count);
        ribbonText?.Content = Written(count);
    }
}
