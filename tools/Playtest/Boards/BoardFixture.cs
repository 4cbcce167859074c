using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>
/// The real board with its managers and pieces. <see cref="Start"/> plays it without the screens around it;
/// <see cref="GameHarness.Board"/> is the same in the whole game, through the pointer.
/// </summary>
public partial class BoardFixture : IDisposable
{
    protected BoardFixture(GameHarness game) => Game = game;

    public GameHarness Game { get; }
    public StageManager Stage => StageManager.Instance!;
    public StatusManager Status => StatusManager.Instance!;
    public DeckManager Deck => DeckManager.Instance!;
    public HUDSkillGaugeView Gauge => HUDSkillGaugeView.Instance!;
    public ItemShelf Items { get; } = new();

    /// <summary>The units that stand on blocks.</summary>
    public UnitCtrl[] Units => [.. Stage.BLOCKS.Select(block => block.GetAttachUnit()).OfType<UnitCtrl>()];

    /// <summary>The blocks on which a tap makes a move.</summary>
    public BlockCtrl[] PlayableBlocks => PlayableBlocksOf(Stage);

    /// <summary>The block of a cell, or its void placeholder.</summary>
    public BlockCtrl this[int x, int y] =>
        Stage.SearchBlock(x, y, isIncludeVoid: true) ?? throw Game.Failure($"There is no block at ({x},{y}).");

    /// <summary>Builds the board and lets it settle. Three joined units on the map go off at once.</summary>
    public static BoardFixture Start(BoardSetup setup)
    {
        var board = new BoardFixture(GameHarness.Empty(setup.Options));
        try
        {
            board.SpawnManagers(setup);
            board.BuildField(setup);
            return board.Settle();
        }
        catch
        {
            board.Dispose();
            throw;
        }
    }

    public static BlockCtrl[] PlayableBlocksOf(StageManager stage) =>
        [
            .. stage.BLOCKS.Where(block =>
                !block.IsAttachMechNotTap && block.IsEnoughSameColorCluster(GameEnv.Instance.numSGMin)
            ),
        ];

    /// <summary>The living obstacles of a group.</summary>
    public MechCtrl[] Mechs(string group) =>
        [.. Stage.MECHS.Where(mech => mech is { IsAlive: true, IsKilled: false } && mech.group.groupStr == group)];

    /// <summary>Runs until the board is at rest, and checks that it is sound. It is not shuffled, even without a move.</summary>
    public virtual BoardFixture Settle(float seconds = 120)
    {
        Game.Until(IsAtRest, seconds, "the board to settle");
        Stage.WaitForBlockFix();
        gesture = PuzzleMain.GameMoveState.Idle;
        return CheckSoundness();
    }

    /// <summary>The forced shuffle, as the puzzle scene runs it.</summary>
    public BoardFixture Shuffle()
    {
        MasterManager.Instance.CheckShuffle(true);
        Status.IncContinuousShuffleCount();
        Stage.TransitShuffleBlocks();
        return Settle();
    }

    /// <summary>The bonus phase to its end, as the puzzle scene runs it.</summary>
    public BoardFixture PlayBonus()
    {
        for (var first = true; first || !Stage.IsQuendraFinished(); first = false)
        {
            Stage.TransitQuendra(first);
            Settle();
        }
        return this;
    }

    /// <summary>The board as map text: a colour's letter, in capitals for a unit, and # for a solid obstacle.</summary>
    public override string ToString() =>
        string.Join(
            '\n',
            Enumerable
                .Range(0, Block.fieldH)
                .Reverse()
                .Select(y => string.Concat(Enumerable.Range(0, Block.fieldW).Select(x => Letter(x, y))))
        );

    public void Dispose() => Game.Dispose();

    protected BoardFixture CheckSoundness() =>
        BoardInvariants.Violations(Stage).FirstOrDefault() is { } violation
            ? throw Game.Failure($"{violation}\n{this}")
            : this;

    char Letter(int x, int y) =>
        Stage.SearchBlock(x, y, isIncludeVoid: true) switch
        {
            null => '=',
            { isVoid: true } => '~',
            { IsAttachMechUnify: true } => '#',
            { attachUnit: { } unit } => "RGBYPOC"[(int)unit.color],
            var block => "rgbypoc"[(int)block.color],
        };

    bool IsAtRest() =>
        Stage.IsBlockFixed() && Stage.phase is StageManager.Phase.Idle or StageManager.Phase.IdleShuffleReserve;

    void SpawnManagers(BoardSetup setup)
    {
        Template[] managers =
        [
            DataTemplates.Masters,
            ShellTemplates.Touch,
            DataTemplates.Env,
            DataTemplates.Levels,
            DataTemplates.Images,
            AudioTemplates.Manager,
            PlayerTemplates.Manager,
            StageTemplates.Play,
            StageTemplates.Stage,
        ];
        foreach (var manager in managers)
            manager.CreateNode();

        var hud = new Node("Status");
        hud.Add(StageTemplates.Status());
        var skillButton = hud.Add<Toggle>();
        hud.Add(new HUDSkillGaugeView { skillButton = skillButton });
        // The fixture throws the skill switch from code; the pointer is for the board.
        hud.Get<HitArea>()?.Enabled = false;
        hud.Add(new FingerReport(this));
        hud.Spawn();
        Stage.itemBar = Items;
        Game.Step();

        setup.SetRules();
        GameEnv.Instance.Enabled = false; // It would choose the frame rate.
        Platform.TargetFrameRate = setup.FrameRate;
    }

    void BuildField(BoardSetup setup)
    {
        var levelId = GameEnv.Instance.numLevelId = setup.CreateLevel();
        setup.Deal(levelId);
        Game.World.Scenes.Load(StageTemplates.SceneName, additive: true);
        Game.Step();

        Status.Restart();
        Status.SetLevelNorma(Stage.GetCheckedNorma(levelId));
        Gauge.ResetSkillGauge();
        Stage.PrepareMatchAnime();
        Stage.TransitCreateField();
        Stage.InPlay();
        if (GameEnv.Instance is not { isEditMode: true, isTestPlayMode: false })
            return;

        // An edited board waits above its cells until the editor lets it fall.
        Game.Until(IsAtRest);
        Stage.GravityMoveFlush();
        Game.Until(() => !Stage.BLOCKS.Exists(block => block.IsMove));
    }
}
