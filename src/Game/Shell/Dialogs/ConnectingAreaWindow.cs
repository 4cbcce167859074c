using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>The "connecting" overlay. It stays open for as long as someone keeps winding up its counter.</summary>
public sealed class ConnectingAreaWindow : SystemDialog<ConnectingAreaWindow>
{
    public LocaleTextInject textLTI = null!;
    public LocaleTextID connecting = new("net.Connecting");

    /// <summary>Frames left until it closes.</summary>
    public int connectCount;
    public bool open;

    public void UpdateConnecting(int frame) => connectCount = frame;

    protected override void OnUpdate()
    {
        bool wanted = connectCount > 0;
        connectCount = Math.Max(0, connectCount - 1);
        if (wanted && !open)
        {
            gateway.SendEvent(FsmEvents.Open);
            open = true;
            textLTI.SetTextIdFormat(connecting, "");
            Log.Info("ConnectingAreaWindow:open");
        }
        else if (connectCount < 1 && open)
        {
            gateway.SendEvent(FsmEvents.Close);
            open = false;
            Log.Info("ConnectingAreaWindow:close");
        }
    }
}
