using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Sorts the screen into a class of shape, and fits camera, canvases, touch and layouts to that class.</summary>
public sealed partial class AspectManager : Component
{
    public const string NodeName = "AspectCamera";

    /// <summary>The tag of canvases whose scaler the manager sets.</summary>
    public const string CanvasTag = "AspectCanvas";

    /// <summary>Reference pixels that a press travels before it is a drag.</summary>
    const float DragDistance = 10;

    static AspectManager? instance;

    readonly List<IAspectChange> listeners = [];
    AspectType aspectType;
    AspectType aspectBaseType;
    AspectCamera? aspectCamera;

    public static AspectManager? Instance =>
        instance = instance.OrNull() ?? World.FindNamed(NodeName)?.Get<AspectManager>();

    public bool IsClassified => aspectType != AspectType.Free;

    /// <summary>Whether a device that turns with the player may show the game sideways. Upright is always allowed.</summary>
    public bool AllowsLandscape { get; private set; }

    protected override int UpdateOrder => UpdateOrders.Services;

    public AspectType GetAspectType() => aspectType;

    public AspectType GetAspectBaseType() => aspectBaseType;

    public void AddListener(IAspectChange listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(IAspectChange listener) => listeners.Remove(listener);

    public void UpdateCanvasScaler(CanvasScaler scaler, AspectInfo info)
    {
        scaler.ReferenceResolution = new Vector2(info.width, info.height);
        scaler.MatchWidthOrHeight = info.matchHeight ? 1 : 0;
    }

    /// <summary>Keeps every touch from the controls, for the length of a transition or a purchase.</summary>
    public void StopEventSystem()
    {
        EventSystem.Current.IsRunning = false;
        MasterManager.InstanceOrNull?.MenuOpen(MenuOpenFlag.StopEvent);
    }

    public void StartEventSystem()
    {
        EventSystem.Current.IsRunning = true;
        MasterManager.InstanceOrNull?.MenuClose(MenuOpenFlag.StopEvent);
    }

    protected override void OnCreate()
    {
        instance = this;
        // A stop belongs to the scene that asked for it.
        EventSystem.Current.IsRunning = true;
        // A window takes no click before it has popped in.
        EventSystem.Current.AppearingSeconds = Theme.PopSeconds;
    }

    protected override void OnStart() => Adopt(CheckAspectType(force: true));

    protected override void OnUpdate() => Adopt(CheckAspectType());

    void Adopt(AspectType type)
    {
        if (type == aspectType)
            return;
        aspectType = type;
        aspectBaseType = GetAspectInfo().baseType;
        UpdateAspectType();
    }

    void UpdateAspectType()
    {
        var info = GetAspectInfo();
        FitCamera(info);
        foreach (var scaler in World.FindAll<CanvasScaler>())
        {
            if (scaler.Node.Tag == CanvasTag && scaler.Node.Get<AspectLayouter>() is null)
                UpdateCanvasScaler(scaler, info);
        }
        Touch.InstanceOrNull?.ChangeScreenSize(info.width, info.height);
        AllowsLandscape = info.rotationLP;
        foreach (var listener in listeners.Where(listener => listener.IsAlive()).ToList())
            listener.ChangeAspect(info);
        Debug.InstanceOrNull?.ChangeScreenSize();
        if (Touch.InstanceOrNull is not null)
            EventSystem.Current.DragThreshold = (int)MathF.Ceiling(DragDistance / Touch.ScreenScale);
    }

    void FitCamera(AspectInfo info)
    {
        aspectCamera = aspectCamera.OrNull() ?? World.FindNamed(NodeName)?.Get<AspectCamera>();
        aspectCamera?.ChangeAspectRate(9, info.nineBase);
        aspectCamera?.ChangeFOV((float)info.height / PixelsPerUnit);
    }
}
