using System;
using Hexfable.Backend.Client;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Online;

/// <summary>The game's one way to the backend: the request queue, and the routing of its errors.</summary>
public sealed partial class BackendManager : SingletonComponent<BackendManager>
{
    const int TimeoutFrames = BackendMisc.DEFAULT_TIMEOUT_FRAME;

    /// <summary>Long enough for the connecting overlay to bridge an idle frame between two requests.</summary>
    const int OverlayFrames = 3;

    readonly EzTaskUpdater taskUpdater;

    public BackendManager() => taskUpdater = new EzTaskUpdater(OnTaskError);

    public NetworkError? LastError { get; set; }

    // These four are one slot for all requests: the next error takes whatever was put there last, and empties it.
    public NetworkErrorCallback? ErrorAction { get; set; }
    public IgnoreNetworkErrorCallback? IgnoreErrorFunc { get; set; }
    public bool NoErrorPopup { get; set; }
    public Action? PopupRetryAction { get; set; }

    /// <summary>Whether requests were left in the queue after its last step.</summary>
    public bool IsBusy { get; private set; }

    protected override int UpdateOrder => UpdateOrders.Services;

    static IBackendClient Client => BackendLine.Current.Client;
    static PlayerNetworkData Mirror => PlayerDataManager.Instance.GetPlayerNetworkData();

    /// <summary>
    /// Starts a chain with this work, unless work of its kind is queued already. Then the chain is empty, and
    /// whatever is appended to it starts at once.
    /// </summary>
    public EzTaskChain AddTask(IEzTask taskWork, Action<IEzTask>? finish = null) =>
        taskUpdater.ContainTask(taskWork.GetType()) ? EmptyChain() : taskUpdater.AddTask(taskWork, finish);

    /// <summary>Shows the error in the dialog and hands it to the handler, as the slot says.</summary>
    public void InvokeError(NetworkError e)
    {
        LastError = e;
        if (IgnoreErrorFunc?.Invoke(e) != true)
        {
            if (!NoErrorPopup)
                NetworkErrorWindow.InstanceOrNull?.OpenErrorWindow(e, PopupRetryAction);
            ErrorAction?.Invoke(e);
        }
        ErrorAction = null;
        RouteErrorsTo(null);
    }

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }

    protected override void OnStart()
    {
        Client.TitleId = ServiceSettings.Current.titleId;
        NotificationManager.InstanceOrNull?.InitializeRemoteNotification();
    }

    protected override void OnUpdate()
    {
        IsBusy = taskUpdater.Update() > 0;
        if (IsBusy)
            ConnectingAreaWindow.InstanceOrNull?.UpdateConnecting(OverlayFrames);
    }

    EzTaskChain EmptyChain() => new(taskUpdater, null);

    /// <summary>Fills the slot. Without a handler, the one that an earlier request left stays.</summary>
    void RouteErrorsTo(NetworkErrorCallback? handler)
    {
        ErrorAction = handler ?? ErrorAction;
        IgnoreErrorFunc = null;
        NoErrorPopup = false;
        PopupRetryAction = null;
    }

    void OnTaskError(object? reported)
    {
        if (reported is not (NetworkError or NotSignedInException))
            Log.Error($"{reported}");
        var type = reported is NotSignedInException ? NetworkError.ErrorType.NotLogin : NetworkError.ErrorType.Unknown;
        var error = reported as NetworkError ?? new NetworkError(type);

        // A handler that throws must not leave its failed task at the head of a chain.
        Log.Guard(() => InvokeError(error), "a network error handler");
    }
}
