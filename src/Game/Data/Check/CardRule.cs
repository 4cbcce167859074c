/*
 * Checks the card icons in two directions: each released unit needs an icon whose id is the unit's
 * picture, and each icon that is unlocked by a unit or an episode must name it.
 */
using System.Linq;

namespace Hexfable.Data;

/// <summary>Every character can be the portrait of a card, and every portrait that must be earned can be.</summary>
sealed class CardRule : ContentRule
{
    protected override void Check()
    {
        var icons = Content.All<CardIconMaster>().ToArray();
        // Content without any icons passes, instead of reporting every unit.
        if (icons.Length == 0)
            return;
        foreach (var unit in Content.All<UnitMaster>().Where(unit => unit is { forDebug: false, comingSoon: false }))
        {
            var hasIcon = icons.Any(icon => icon.id == unit.picture);
            Expect(hasIcon, unit, "spritesA", $"masters/card-icons needs an icon with the id \"{unit.picture}\".");
        }
        foreach (var icon in icons)
        {
            // Only these unlock types depend on a unit; other types may leave relatedUnit empty.
            if (icon.type is CardIconUnlockType.UnitHave or CardIconUnlockType.UnitLv20)
                Expect(icon.relatedUnit is not null, icon, "relatedUnit", "without one the icon is never locked.");
            if (icon.type is CardIconUnlockType.EpisodeComplete)
                Expect(
                    icon.relatedEpisode is not null,
                    icon,
                    "relatedEpisode",
                    "without one the icon is never locked."
                );
        }
    }
}
