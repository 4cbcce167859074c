/*
 * Keeps a canvas's scaler and layout in step with the class of the screen. InitAspects finds the
 * manager, maps the stored records by base class and registers as a listener. The manager then
 * calls ChangeAspect, which sets the scaler, loads the matching records onto the nodes marked with
 * AspectElement and notifies the state machine. OnUpdate registers again once the manager is gone,
 * while the map of records is kept from the first registration.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Loads the layout records of the screen's base class onto a canvas, whenever the class changes.</summary>
public sealed class AspectLayouter : Component, IAspectChange
{
    public List<AspectData> AspectDatas = [];

    /// <summary>Is sent "ChangeAspect" after each change.</summary>
    public StateMachine? ChangeAspectFSM;
    public Canvas? canvas;
    public CanvasScaler? canvasScaler;

    AspectManager? _am;
    Dictionary<AspectType, AspectData?>? aspectDic;

    protected override int UpdateOrder => UpdateOrders.Layout;

    bool IAspectChange.IsAlive() => IsAlive;

    /// <summary>Registers with the scene's manager, once for each manager, and takes up its class if it has one.</summary>
    public void InitAspects()
    {
        canvas ??= Node.Get<Canvas>();
        canvas?.WorldCamera ??= Camera.Main;
        canvasScaler ??= Node.Get<CanvasScaler>();
        // The field is assigned before ChangeAspect is called below. ChangeAspect calls back into
        // this method, and this early return is what ends the recursion.
        if (_am.Exists() || (_am = AspectManager.Instance) is not { } manager)
            return;
        // Built once, so assets added to AspectDatas after the first registration are not seen.
        aspectDic ??= MapByBaseClass(manager);
        manager.AddListener(this);
        if (manager.IsClassified)
            ChangeAspect(manager.GetAspectInfo());
    }

    public bool ChangeAspect(AspectInfo info)
    {
        InitAspects();
        // The manager passes over canvases that carry a layouter when it sets scalers, so this one
        // has to be set here.
        if (canvasScaler is not null)
            _am?.UpdateCanvasScaler(canvasScaler, info);
        if (aspectDic is { Count: > 0 })
            TryLoad(info.baseType, aspectDic);
        ChangeAspectFSM.OrNull()?.Send("ChangeAspect");
        return true;
    }

    public void LoadAspect(AspectType baseType, AspectData data)
    {
        var targets = GetTargetObjects(Node);
        Load(data.RectTransforms, record => record.guid, (record, node) => record.Load(node.Frame));
        Load(data.LayoutGroups, record => record.guid, (record, node) => record.Load(node.Require<LineLayout>()));
        Load(data.UVImages, record => record.guid, (record, node) => record.Load(node.Get<UVImage>()));
        Load(data.HVAnimeSwitchers, record => record.guid, (record, node) => record.Load(node.Get<HVAnimeSwitcher>()));
        Log.Info($"Loaded Aspect : {Node.Name} - {_am?.GetImageSuffixByBaseType(baseType)}");
        // Comes after all the loads, so that the arrangement works from the new sizes and
        // settings.
        Layout.ArrangeAll();

        void Load<T>(List<T> records, Func<T, SerializableGuid> idOf, Action<T, Node> load)
        {
            foreach (var record in records)
            {
                // Records whose identifier no node under this canvas carries are skipped.
                if (targets.TryGetValue(idOf(record), out var node))
                    load(record, node);
            }
        }
    }

    /// <summary>The marked nodes from <paramref name="root"/> down. Two with one identifier are an error.</summary>
    public Dictionary<SerializableGuid, Node> GetTargetObjects(Node root) =>
        root.GetAllInChildren<AspectElement>(includeInactive: true)
            .ToDictionary(element => element.guid, element => element.Node);

    protected override void OnStart() => InitAspects();

    // A canvas that survives a scene load outlives its manager.
    protected override void OnUpdate()
    {
        if (!_am.Exists())
            InitAspects();
    }

    protected override void OnDestroy() => _am?.RemoveListener(this);

    /// <summary>Of two assets for one class the first is kept.</summary>
    Dictionary<AspectType, AspectData?> MapByBaseClass(AspectManager manager)
    {
        var map = new Dictionary<AspectType, AspectData?>();
        // A tag that matches no class is filed under Free. With the default sizes, the tag 7201440
        // is filed under iPhoneXP.
        foreach (var data in AspectDatas)
            map.TryAdd(manager.GetAspectBaseTypeFromImageSuffix(FileTag.GetNumberTag(data.Name)), data);
        return map;
    }

    void TryLoad(AspectType baseType, Dictionary<AspectType, AspectData?> map)
    {
        // The indexer throws for a class without an asset, and ToDictionary throws for two nodes
        // with one identifier. Both end in the catch, so ChangeAspect still goes on to notify the
        // state machine.
        try
        {
            if (map[baseType] is { } data)
                LoadAspect(baseType, data);
            else
                Log.Warn($"LoadAspect:Error:baseType {baseType} not found");
        }
        catch (Exception failure)
        {
            Log.Error($"LoadAspect:Error:{failure}:{baseType}:{string.Join(',', map.Keys)}");
        }
    }
}
