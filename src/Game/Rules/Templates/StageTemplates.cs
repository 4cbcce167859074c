using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.Rules;

/// <summary>The managers of a play, which belong to the puzzle scene, and the scene that is added for the board.</summary>
public static class StageTemplates
{
    public const string SceneName = "stage";

    /// <summary>The skill classes of the items that can be taken into a play. The league's handicaps act first.</summary>
    static readonly string[] BaggageClasses =
    [
        "ItemMoveDec1",
        "ItemMoveDec2",
        "ItemMove",
        "ItemLine",
        "ItemArrow",
        "ItemFillhalf",
        "ItemFillup",
    ];

    /// <summary>The rule engine. Its node is the board: every piece becomes a child of it.</summary>
    public static readonly Template<StageManager> Stage = new(nameof(StageManager), BuildStage);

    /// <summary>The deck, the items taken along and the pools, all in use before the board's scene is loaded.</summary>
    public static readonly Template<DeckManager> Play = new("PlayManagers", BuildPlay);

    /// <summary>The play status, for the root of the HUD.</summary>
    public static StatusManager Status() => new() { scoreEffects = GameContent.Current.ScoreEffects };

    public static IEnumerable<Node> Scene() =>
        [SceneryTemplates.Background.Build(), ObstacleTemplates.Catalogue.Build(), PlayEffectTemplates.StandBy.Build()];

    static Node BuildStage()
    {
        var node = new Node();
        node.Add(
            new StageManager
            {
                commonEffects = GameContent.Current.CommonEffects,
                BlockObjTemplate = PieceTemplates.BlockPiece,
                UnitObjTemplate = PieceTemplates.UnitPiece,
                MechObjTemplate = ObstacleTemplates.Common,
                matchAnimeTemplate = MatchTemplates.Match,
                matchAnimePoolTest = true,
                modeSkillTemplate = PlayEffectTemplates.ModeSkill,
            }
        );
        node.Add<PollingFieldObject>();
        return node;
    }

    static Node BuildPlay()
    {
        var items = GameContent.Current.Loader.itemMasters;
        var node = new Node();
        node.Add<DeckManager>();
        node.Add(
            new BaggageManager
            {
                items = [.. BaggageClasses.SelectMany(name => items.Where(it => it.className == name))],
            }
        );
        node.Add<StageObjectPools>();
        return node;
    }
}
