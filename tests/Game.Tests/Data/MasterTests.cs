/*
 * Checks the master records and the rules around them: unit rates and pictures, goal pictures,
 * chapters, default records, shapes and the device identifier. Tests of plain records build them
 * by hand, while the others run their own game over a small or the shipped content and dispose of
 * it at the end. MasterManager and DataAssetLoader are reached through static members, so those
 * tests need a running game first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Skills;
using Tamber;
using Xunit;
using static Hexfable.Tests.Data.TinyContent;

namespace Hexfable.Tests.Data;

public sealed class MasterTests
{
    [Fact]
    public void A_unit_sums_the_rates_of_its_slots_and_falls_back_to_its_first_picture()
    {
        // Slot A names a skill without a rate and slot C gives 250; the sum of 350 means that a
        // slot without a rate counts as 100.
        var unit = new UnitMaster
        {
            skillA = SkillH.Type.ScoreUP,
            skillC = SkillH.Type.ScoreUP,
            upRateC10000 = 250,
            skillEX = SkillH.Type.GaugeUp,
            upRateEX10000 = 40,
            _picture = "stored",
            spritesA = Named("a", "b"),
        };
        Assert.Equal(
            (350, 40, 0),
            (unit.GetScoreUpRate10000(), unit.GetGaugeUpRate10000(), unit.GetScoreUpAllRate10000())
        );
        // The pictures in spritesA win over the stored name, and index 5, past the two pictures,
        // falls back to the first.
        Assert.Equal(("a", "b", "a"), (unit.picture, unit.GetSprite(false, 1)!.Name, unit.GetSprite(false, 5)!.Name));
        Assert.Null(unit.GetSprite(true, 0));
    }

    [Fact]
    public void Goal_pictures_go_by_base_name_until_the_loader_is_gone()
    {
        using var game = ContentFiles.Empty.Run();
        // The order is mixed on purpose. The result has the plain name first, then the language
        // variant, then the numbers ascending, and the number in the requested "star.9" plays no
        // part.
        DataAssetLoader.Instance!.normaImages = Named("coin", "star.2", "star.1", "star", "star.enus");
        Assert.Equal(
            ["star", "star.enus", "star.1", "star.2"],
            DataAssetLoader.GetNormaSprites("star.9")!.Select(it => it.Name)
        );
        Assert.Equal("star.2", DataAssetLoader.GetNormaSprite(new UnitMaster { _picture = "star.9" })!.Name);

        // With the loader destroyed, the static lookup has to answer null instead of throwing.
        DataAssetLoader.Instance.Destroy();
        Assert.Null(DataAssetLoader.GetNormaSprites("star"));
    }

    [Fact]
    public void A_disabled_chapter_is_passed_over()
    {
        var group = new ChapterGroupData
        {
            chapters = [new(new() { numbers = [3], disabled = true }), new(new() { numbers = [3] })],
        };
        // Both chapters contain number 3. The index is 1 because the disabled chapter keeps its
        // place in the list, and the chapter found knows its group as parent.
        Assert.Equal((1, group), (group.GetChapterData(3)!.chaptersIndex, group.GetChapterData(3)!.parent));
        Assert.Null(group.GetChapterData(4));
    }

    [Theory, InlineData(10, 1), InlineData(25, 0.5f), InlineData(99, 1 / 3f)]
    public void Long_falls_speed_up(int interval, float rate) =>
        Assert.Equal(rate, new CommonEffects().GetDurationRate(interval));

    [Fact]
    public void Default_records_cover_each_group_once_and_no_test_unit()
    {
        // ice2 shares its group with the ice of the base content, so three obstacles give two
        // default records.
        using var game = Base.Mech("rock", 2, """ "letter": "k", "groupStr": "Rock" """)
            .Mech("ice2", 3, """ "letter": "j", "groupStr": "Ice" """)
            .With(
                "masters/units/soon.json",
                $$"""{ "unitId": 1, "guid": "{{Id(1)}}", "comingSoon": true, "rarity": "Rare" }"""
            )
            .With("masters/units/test.json", $$"""{ "unitId": 2, "guid": "{{Id(2)}}", "forDebug": true }""")
            .With(
                "masters/achievements/off.json",
                $$"""{ "achievementId": 1, "guid": "{{Id(3)}}", "disabled": true }"""
            )
            .Run();
        var masters = MasterManager.Instance;

        Assert.Equal(["Ice", "Rock"], masters.GetDefaultMechInfos().Select(info => info.groupStr));
        // The unit that is coming soon still gets a default record; the debug unit gets none.
        Assert.Equal(Id(1), Assert.Single(masters.GetDefaultUnitInfos()).guid.v);
        Assert.Empty(masters.GetUnitMasters(excludeComingSoon: true));
        Assert.Equal([1], masters.GetUnitIds(SkillH.UnitRarity.Rare | SkillH.UnitRarity.Epic));
        // Being a debug unit does not hide unit 2 from the lookup by guid, whereas the disabled
        // achievement is reported as -1.
        Assert.Equal((2, -1), (new SerializableGuid(Id(2)).ToUnitId(), new SerializableGuid(Id(3)).ToAchievementId()));
        Assert.Throws<KeyNotFoundException>(() => masters.GetItemMaster("ItemHammer"));
    }

    [Fact]
    public void Disabling_a_shape_rebuilds_the_catalogue_without_it()
    {
        using var game = ContentFiles
            .Empty.With(
                "masters/shapes/t.json",
                $$"""{ "shapeId": 1, "guid": "{{Id(1)}}", "type": "Triangle", "length": 3, "dirStr": "83" }"""
            )
            .Run();
        // Asked before the change as well, so that the null below comes from disabling the shape
        // and not from a shape that was missing all along.
        Assert.NotNull(MasterManager.Instance.shape.GetShapeData(ShapeType.Triangle, 0));
        MasterManager.Instance.SetAndReloadShape(ShapeType.Triangle, disabled: true);
        Assert.Null(MasterManager.Instance.shape.GetShapeData(ShapeType.Triangle, 0));
    }

    [Fact]
    public void The_device_identifier_is_kept_and_never_logged()
    {
        using var game = ContentFiles.Empty.Run();
        var (own, label) = (MasterManager.GetOrCreateUUID(), MasterManager.GetDeviceLabel());
        // Another slot number yields another identifier, stored under its own key, which is
        // checked after the relaunch.
        Assert.NotEqual(own, MasterManager.GetOrCreateUUID(2));
        // The log line carries the device label in place of the identifier.
        Assert.Contains($"GetOrCreateUUID:New:{label}", game.LogLines);
        Assert.DoesNotContain(game.LogLines, line => line.Contains(own.v!));

        game.Relaunch();
        Assert.Equal(
            (own, label, true),
            (MasterManager.GetOrCreateUUID(), MasterManager.GetDeviceLabel(), Preferences.HasKey("uuid2"))
        );
    }

    [Fact]
    public void A_stored_identifier_is_normalised_aliased_or_replaced()
    {
        using var game = ContentFiles.Empty.Run();
        Preferences.SetString("uuid", Id(7).Replace("-", ""));
        // Tuples are evaluated from left to right, so the identifier is fetched first and the
        // stored value read next already has its dashes.
        Assert.Equal((Id(7), Id(7)), (MasterManager.GetOrCreateUUID().v, Preferences.GetString("uuid")));

        MasterManager.SameUser[Id(7)] = Id(8);
        // An alias changes what is returned, while the stored value stays the device's own.
        Assert.Equal((Id(8), Id(7)), (MasterManager.GetOrCreateUUID().v, Preferences.GetString("uuid")));

        Preferences.SetString("uuid", "not a guid");
        // Parsing throws if the replacement is no guid. It also runs before the preference is
        // read, so the new value must have been stored by then.
        Assert.Equal(Guid.Parse(MasterManager.GetOrCreateUUID().v!).ToString(), Preferences.GetString("uuid"));
    }

    [Fact]
    public void Debug_requests_act_once()
    {
        using var game = ContentFiles.Shipped.Run();
        var (masters, player) = (MasterManager.Instance, PlayerTemplates.Manager.Create());
        game.Step();
        var hearts = player.GetStaminaNow();

        masters.debugDecStamina = true;
        // The first update takes one heart and clears the request, so the second takes nothing.
        masters.UpdateForDebug();
        masters.UpdateForDebug();
        Assert.Equal(hearts - 1, player.GetStaminaNow());
    }

    /// <summary>
    /// The pictures have no drawing in them, as these tests compare names.
    /// </summary>
    static Picture[] Named(params string[] names) => Array.ConvertAll(names, name => Picture.FromSvg(name, ""));
}
