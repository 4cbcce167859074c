/*
 * Matches the unit and item masters with the rows of the backend's catalog. Check first looks up a
 * row for each master that needs one and hands both to CheckUnit or CheckItem, which compare them
 * field by field. It then goes the other way and reports rows whose id belongs to no master.
 * Problems are filed under the master or under the catalog folder, depending on which side is
 * named as wrong.
 */
using System.Linq;
using Hexfable.Backend.Content;
using Hexfable.Online;
using Hexfable.Skills;

namespace Hexfable.Data;

/// <summary>Every unit and item that a player can get has its row in the backend's catalog, and every row its master.</summary>
sealed class CatalogRule : ContentRule
{
    const string Folder = "backend/catalog";

    protected override void Check()
    {
        var catalog = Content.Backend.Catalog;
        // Id and guid must both match. A row with the right id and another guid is not found, and
        // CheckUnit reports it as missing.
        foreach (var unit in Content.All<UnitMaster>().Where(unit => unit is { comingSoon: false, forDebug: false }))
            CheckUnit(
                unit,
                catalog.Units.FirstOrDefault(row => row.Id == unit.NetitemId && $"{row.Guid}" == unit.guid.v)
            );
        // An item without a NetitemId is not looked up in the catalog, so the only price it may
        // have is 0.
        foreach (var item in Content.All<ItemMaster>().Where(item => item is { NetitemId: "", coinPrice: not 0 }))
            Expect(false, item, nameof(item.coinPrice), "nothing sells an item without a NetitemId.");
        foreach (var item in Content.All<ItemMaster>().Where(item => item is { NetitemId: not "", forDebug: false }))
            CheckItem(
                item,
                catalog.Items.FirstOrDefault(row => row.Id == item.NetitemId && $"{row.Guid}" == item.guid.v)
            );

        // Unreleased and debug masters are included here, unlike above: they need no row, but may
        // have one.
        var units = Content.All<UnitMaster>().Select(unit => unit.NetitemId);
        var items = Content.All<ItemMaster>().Select(item => item.NetitemId);
        // Except also removes repeats, so an unknown id that stands in several unit rows is
        // reported once.
        foreach (
            var id in catalog
                .Units.Select(row => row.Id)
                .Except(units)
                .Concat(catalog.Items.Select(row => row.Id).Except(items))
        )
            ExpectIn(false, Folder, id, "no master has this NetitemId.");
    }

    void CheckUnit(UnitMaster unit, UnitRow? row)
    {
        if (row is null)
        {
            Expect(false, unit, nameof(unit.NetitemId), $"{Folder} has no unit with this id and guid.");
            // The comparisons below read the row, so a missing one ends the check of this unit.
            return;
        }
        Expect(unit.ExpNetItemId == row.ExperienceId, unit, nameof(unit.ExpNetItemId), $"must be {row.ExperienceId}.");
        Expect(unit.Exp30NetItemId == row.Exp30Id, unit, nameof(unit.Exp30NetItemId), $"must be {row.Exp30Id}.");
        Expect(unit.Exp100NetItemId == row.Exp100Id, unit, nameof(unit.Exp100NetItemId), $"must be {row.Exp100Id}.");
        var isStarter = Content.GeneralSettings.InitialUnits.Contains(unit);
        // Compared as equal flags, so a starter that is not marked and a marked unit that is no
        // starter both fail.
        ExpectIn(row.Starter == isStarter, Folder, row.Id, "\"starter\" must agree with InitialUnits.");
        var raisesCoins = unit.skillEX == SkillH.Type.EX_CoinUp;
        ExpectIn(row.CoinUp == raisesCoins, Folder, row.Id, "\"coinUp\" must agree with the unit's skillEX.");
    }

    void CheckItem(ItemMaster item, ItemRow? row)
    {
        if (row is null)
        {
            Expect(false, item, nameof(item.NetitemId), $"{Folder} has no item with this id and guid.");
            return;
        }
        // A row without a pack id agrees with an item whose PackItemId is empty.
        Expect(item.PackItemId == (row.PackId ?? ""), item, nameof(item.PackItemId), $"must be \"{row.PackId}\".");
        ExpectIn((row.Price ?? row.PackPrice) is not null, Folder, row.Id, "needs a \"price\" or a \"packPrice\".");
        // The plain price wins when both are set: with a price of 300 and a pack price of 500,
        // coinPrice must be 300. A price of 0 counts as set, since only null falls through.
        var price = row.Price ?? row.PackPrice;
        Expect(item.coinPrice == price, item, nameof(item.coinPrice), $"must be {price}, its price in {Folder}.");
    }
}
