/*
 * Turns a seed into the harness options for one game. The choices come from one Random: first the
 * frame rate and the culture, then, when Prepare is called, the player's record and the account.
 * The order of the draws is therefore part of what a seed means; a draw added or moved changes
 * those after it.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Player;

namespace Hexfable.Playtest;

/// <summary>Where a seed sets the monkey down: anywhere from the first launch to the league, with any deck.</summary>
static class StartingPoint
{
    static readonly SystemLanguage[] Languages =
    [
        SystemLanguage.English,
        SystemLanguage.Japanese,
        SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional,
    ];

    public static HarnessOptions Of(int seed)
    {
        var chance = new Random(~seed);
        return new HarnessOptions
        {
            Seed = seed,
            TopFrameRate = chance.Pick([8, 15, 15, 30, 60]),
            Culture = chance.Pick(["en-US", "ja-JP", "zh-CN", "zh-TW", "de-DE"]),
            Prepare = chance.OneIn(8) ? null : game => Prepare(game, chance),
        };
    }

    static void Prepare(GameHarness game, Random chance)
    {
        var masters = GameContent.Current.Loader;
        var story = masters
            .levelMasters.Where(level => level.levelGroup == Level.GroupMain)
            .InEditorOrder(level => level)
            .ToArray();
        // One time in six the whole story is cleared; otherwise the count runs from 0 to one short
        // of the whole.
        var cleared = chance.OneIn(6) ? story.Length : chance.Next(story.Length);
        var units = masters.unitMasters.Where(unit => unit is { forDebug: false, comingSoon: false }).ToArray();
        chance.Shuffle(units);
        // Slicing after the shuffle gives random units without drawing one entry twice. Fewer
        // eligible units than UnitFixNum would throw here.
        var deck = units[..GameContent.Current.GeneralSettings.UnitFixNum];

        PreparedPlayer
            .Returning.ClearedUpTo(cleared, stars: chance.Next(1, 4))
            .WithDeck([.. deck.Select(unit => unit.Name)])
            .WithHearts(chance.Next(6))
            .WithCoins(chance.Pick([0, 50000]))
            .Speaking(chance.Pick(Languages))
            .With(record =>
                record.itemInfosV2 = [
                    .. masters.itemMasters.Select(item => new ItemInfo(item.guid) { unlock = chance.OneIn(2) }),
                ]
            )
            .Store();

        var account = game.OwnAccount().Run("Handover", new { coin = chance.Pick([0, 500, 20000]) });
        // With nothing cleared the index would be -1, hence the check. With 5 cleared, story[4] is
        // the fifth stage.
        if (cleared > 0)
            account.Clear(story[cleared - 1].guid.ssid4, 3, cleared);
        account.ClearLevels(chance.Next(20));
    }
}
