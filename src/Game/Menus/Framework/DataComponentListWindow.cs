using System;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Menus;

/// <summary>A row that shows one master record.</summary>
public interface IDataComponent<in DataMaster>
{
    string sortKey { get; set; }

    void UpdateView(DataMaster master, params object[] args);
}

/// <summary>A row that can be marked as the one in use.</summary>
public interface IEquipButton
{
    Button GetButton();

    void Equip(bool equip);

    /// <summary>Marks the row or not, by the current choice.</summary>
    void Equip();
}

/// <summary>A row that can be marked as locked.</summary>
public interface ILockButton
{
    Button GetButton();

    void SetLock(bool locked);
}

/// <summary>A list with a row for each master record, filled afresh whenever it opens. Rows are kept and reused.</summary>
public abstract class DataComponentListWindow<DataComponent, DataMaster> : PollingWindow
    where DataComponent : Component, IDataComponent<DataMaster>
{
    public Node contentsTop = null!;

    /// <summary>The child that the rows follow, if any.</summary>
    public Node? childHead;
    public Node modalWindow = null!;
    public ITemplate<DataComponent> rowTemplate = null!;

    /// <summary>The rows, in the order of their records.</summary>
    public DataComponent[] compos = [];

    protected override bool IsShowing => modalWindow.ActiveSelf;

    public virtual DataMaster[] GetMasters() => new DataMaster[1];

    public virtual void UpdateViews(DataMaster[] masters)
    {
        for (var i = 0; i < compos.Length; i++)
            compos[i].UpdateView(masters[i]);
    }

    public virtual void WindowRefresh()
    {
        var masters = GetMasters();
        Rows.ShowAll(contentsTop, true);
        compos = PrepareComponents(contentsTop, rowTemplate, masters.Length);
        UpdateViews(masters);
        SortList();
    }

    public virtual void OpenAction() => WindowRefresh();

    public DataComponent[] PrepareComponents(Node parent, ITemplate<DataComponent> rowTemplate, int requestCount) =>
        Rows.Prepare(parent, rowTemplate, requestCount);

    protected override void OnStart() => Rows.ShowAll(contentsTop, false);

    protected override void OnOpened() => OpenAction();

    void SortList() =>
        Rows.Place(compos.OrderBy(row => row.sortKey, StringComparer.CurrentCulture), childHead?.SiblingIndex + 1 ?? 0);
}
