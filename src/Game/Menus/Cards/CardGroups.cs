/*
 * Lists the selectable bases, frames or portraits in the card editor and passes a tapped one to
 * it. GetMasters decides what is listed, UpdateViews binds each row to its master, and a tap runs
 * Choose and then ChangeEquip. The choice itself is held by MyCardEditWindow, not here.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Menus;

/// <summary>The card editor's list of one kind of part.</summary>
public abstract class MyCardEditGroup<TRow, TMaster> : DataComponentListWindow<TRow, TMaster>
    where TRow : BtnCard<TMaster>
    where TMaster : CardMaster
{
    protected abstract IEnumerable<TMaster>? Parts { get; }

    /// <summary>
    /// Parts that are null, as when the loader has none to give, yield an empty list instead of an
    /// exception.
    /// </summary>
    public override TMaster[] GetMasters() => [.. Parts?.Where(part => !part.disabled) ?? []];

    public override void UpdateViews(TMaster[] masters)
    {
        // Zip stops at the shorter side, so a row without a master is left untouched.
        foreach (var (row, master) in compos.Zip(masters))
        {
            row.UpdateView(master);
            row.GetButton()
                .Clicked.Replace(() =>
                {
                    // The editor's card has to change first, because ChangeEquip makes the rows
                    // read it back.
                    Choose(MyCardEditWindow.Instance!, master);
                    ChangeEquip();
                });
        }
    }

    public void ChangeEquip()
    {
        foreach (var row in compos)
            row.Equip();
    }

    protected abstract void Choose(MyCardEditWindow editor, TMaster part);
}

public sealed class MyCardEditIconGroup : MyCardEditGroup<BtnCardIcon, CardIconMaster>
{
    protected override IEnumerable<CardIconMaster>? Parts =>
        DataAssetLoader.GetCardIconMasters()?.Where(icon => !icon.comingSoon);

    protected override void Choose(MyCardEditWindow editor, CardIconMaster part) => editor.ChangeAvatar(part);
}

public sealed class MyCardEditBaseGroup : MyCardEditGroup<BtnCardBase, CardBaseMaster>
{
    protected override IEnumerable<CardBaseMaster>? Parts => DataAssetLoader.GetCardBaseMasters();

    protected override void Choose(MyCardEditWindow editor, CardBaseMaster part) => editor.ChangeAvatar(part);
}

public sealed class MyCardEditFrameGroup : MyCardEditGroup<BtnCardFrame, CardFrameMaster>
{
    protected override IEnumerable<CardFrameMaster>? Parts => DataAssetLoader.GetCardFrameMasters();

    protected override void Choose(MyCardEditWindow editor, CardFrameMaster part) => editor.ChangeAvatar(part);
}
