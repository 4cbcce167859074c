/*
 * Builds the scrolling path of a chapter, the stage and marker templates used on it, and the
 * single podium of the league. Path creates the ChapterMapManager, gives it the templates and the
 * portals at both ends, and makes the resulting row the content of the scroll view. ScrollTo later
 * moves that content to a chosen node. Stages, portals and the league button are handed to their
 * controllers through out arguments, and much of what they show starts hidden until code elsewhere
 * switches it on.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The path through a chapter with its stages and portals, and the league's ground.</summary>
public static class MapTemplates
{
    /// <summary>
    /// Used both as the width of a stop and as the manager's layoutElementWidth. The two must stay
    /// equal, or the stops would no longer match the spacing the manager reckons with.
    /// </summary>
    const float StageSpacing = 144;
    const float PathY = -140;
    const float ButtonWidth = 104;

    /// <summary>Time for the controller to fill the preview, so that it never opens on the stage before.</summary>
    public static readonly Template<SelectStageButton> Stage = new(nameof(Stage), BuildStage);

    /// <summary>Shows where the player is, with the face of the first character of the deck.</summary>
    public static readonly Template<OneShotAnimator> Marker = new(
        nameof(Marker),
        () =>
        {
            var pin = Art("map_marker").With(Slot(out Image face, 80).At(0, 13)).At(Anchor.Bottom).Bobbing(5, 1.4f);
            var marker = Box(pin).Size(0).PopsIn().Having(new OneShotAnimator());
            pin.Add<Button>().Clicked.Bind(PressStage);
            // The listener reacts only to later chapter changes, so ShowLeader is also called once
            // directly to fill in the face now.
            ChapterMapUICanvas.Instance?.AddChapterChangeListener(ShowLeader);
            ShowLeader();
            return marker;

            void PressStage()
            {
                // The marker covers part of the stage it stands on, so a click on it is passed to
                // that stage: to the clear button if that is active, otherwise to the unclear one.
                // Without a stage among its parents the click does nothing.
                var stage = marker.GetInParents<SelectStageButton>();
                (stage?.clearButton is { Node.IsActive: true } ? stage.clearButton : stage?.unclearButton)?.Press();
            }

            // Takes the first equipped unit; if there is none, the picture becomes null.
            void ShowLeader() =>
                face.Picture = PlayerDataManager
                    .Instance.GetUnitMastersFromInventory(equipOnly: true)
                    .FirstOrDefault()
                    ?.GetSprite(open: true, 0);
        }
    );

    public static Node Path(ChapterMapUICanvas map, ScrollView scroll)
    {
        // Templates, portals and trails are all assigned before the manager is attached to the row
        // below.
        map.playerPositionTemplate = Marker;
        // The eight heights alternate in sign, -40, 52, -46, 30 and so on, which makes the path
        // wind up and down. The end node stacks four portals in one stop, and all of them start
        // hidden, so that one can be shown to suit the chapter's state.
        var path = map.chapterMapManager = new ChapterMapManager
        {
            levelTemplate = Stage,
            levelNum = 1,
            layoutElementWidth = StageSpacing,
            dividedCountPerNode = 12,
            cycleSettings =
            [
                .. new[] { -40, 52, -46, 30, -28, 60, -50, 42 }.Select(y => new NodeSettings(y, -64, 0, 64, 0)),
            ],
            startNode = Stop(Portal("portal_gate", "map.Portal_Previous", out map.prevPortal)),
            levelGroup = Row().Named("Stages").Gap(0),
            endNode = Stop(
                Portal("portal_gate", "map.Portal_Next", out map.nextPortal).Hidden(),
                ShutPortal("portal_gate_shut", "map.Portal_NextLocked", out map.nextLockPortal),
                Portal("portal_league", "map.League", out map.nextLeaguePortal).Hidden(),
                ShutPortal("portal_league_shut", "map.Portal_LeagueLocked", out map.nextLeagueLockPortal)
            ),
        };
        // The portal was created by the initializer above, so this can only follow it. It makes
        // going back land on LastClear.
        map.prevPortal!.toOffset = ChapterMapUICanvas.JumpChapterType.LastClear;
        var row = Row(
            Trail(out path.line1, inverse: true, Color.Hex(0xe9dcc4), Color.Hex(0xa8927e), 30),
            Trail(out path.line0, inverse: false, Color.Hex(0xfff3cf), Color.Hex(0xbb8044), 42),
            path.startNode,
            path.levelGroup,
            path.endNode
        );
        // The manager sits on the same row that becomes the scroll content, so moving the content
        // carries nodes and trails together.
        scroll.Content = row.Named("Path").Gap(0).Padded(64, 0).At(0, PathY).Having(path).Frame;
        return Box(row).Named("Map").Stretch().Having(scroll).Having(new ScrollSmoother());
    }

    /// <summary>Brings a node of the path as near to the middle as the path's ends allow.</summary>
    public static void ScrollTo(ScrollView scroll, ChapterMapManager path, int nodeIndex, bool glides)
    {
        // Sizes may be out of date after nodes or the viewport have changed, so the layout is
        // arranged before anything is measured.
        Layout.Arrange(scroll.Node);
        // Half of what overhangs the viewport: content of 2000 in a viewport of 800 can move 600
        // either way. Content narrower than the viewport gives 0 and stays centred.
        var reach = Math.Max(0, (scroll.Content.Size.X - scroll.Viewport.Size.X) / 2);
        // The content moves against the node's position. With a reach of 600, a node at 250 gives
        // -250 and ends up in the middle, while one at 700 is held at -600.
        var x = Math.Clamp(-path.GetNodes().ElementAtOrDefault(nodeIndex).position.X, -reach, reach);
        var start = scroll.Content.AnchoredPosition;
        // Stops any scrolling still under way, which would otherwise carry the content past its
        // new place.
        scroll.Velocity = Vector2.Zero;
        if (!glides)
        {
            scroll.Content.AnchoredPosition = start with { X = x };
        }
        else if (Math.Abs(x - start.X) > 1)
        {
            // A distance of one unit or less is ignored, so a repeated request for the same node
            // neither plays the sound nor starts a tween.
            AudioManager.PlayOneShot(nameof(AudioManager.マップ移動));
            // Only X differs between start and end, so the height set by Path is kept. The scroll
            // view's node owns the tween.
            Tween
                .To(start, start with { X = x }, 0.6f, at => scroll.Content.AnchoredPosition = at)
                .OwnedBy(scroll.Node);
        }
    }

    public static Node LeagueGround(ChapterMapUICanvas map)
    {
        // The league reuses the stage controller but supplies only a number and the unclear
        // button; the other fields are not set here.
        var stage = map.btnLeague = new SelectStageButton();
        var face = Art("league_stage").With(Digits(out stage.clearNumber, 64).Width(130).At(0, -28));
        return Box(
                Art("league_podium").At(0, -104),
                Box(Radiance(460), Box(Buttons.Of(face).Ref(out stage.unclearButton).OpeningPreview()).Bobbing(6))
                    .At(0, 50)
                    .Having(stage),
                Label("map.League_Hint", 26).Light().Size(460, 76).At(0, -206)
            )
            .Named("League")
            .At(0, PathY + 70);
    }

    /// <summary>Makes a button open the stage preview, which code does only when nobody has clicked.</summary>
    public static Node OpeningPreview(this Node button) =>
        button.Sounding(Theme.ConfirmSound).OnClick(() => ChapterMapUICanvas.Instance?.OpenPreviewOnceSetUp());

    static Node BuildStage()
    {
        // The parts for every state lie on top of each other in one box. The locked face is the
        // only button not hidden at first, so a stage looks locked until its controller decides
        // otherwise.
        var stage = new SelectStageButton();
        var position = Box(
            Art("stage_hard").Ref(out stage.HardStage).Hidden(),
            Refusing(Art("stage_locked")).Ref(out stage.disableButton),
            Buttons.Of(Art("stage_cleared")).Ref(out stage.clearButton).OpeningPreview().Hidden(),
            Buttons.Of(Art("stage_open")).Ref(out stage.unclearButton).OpeningPreview().Pulsing().Hidden(),
            InkDigits(out stage.disableNumber, 44).Tinted(Color.Hex(0x86728f)).Width(ButtonWidth - 34).At(0, 3),
            Digits(out stage.clearNumber, 50).Width(ButtonWidth - 20).At(0, 6),
            Rating(1, out stage.rating1).At(0, -54),
            Rating(2, out stage.rating2).At(0, -54),
            Rating(3, out stage.rating3).At(0, -54),
            Icon("icon_hard", 48).At(46, 36).Ref(out stage.IconHard).Hidden(),
            Box().At(0, 44).Ref(out stage.playerPos)
        );
        // The inner box takes the name that ChapterMapManager declares, and the controller goes on
        // the outer stop. Keep both levels: the marker looks for the controller among its parents.
        return Stop(position.Named(ChapterMapManager.PositionName)).Having(stage);
    }

    /// <summary>A row of three stars, so many of them won. It starts hidden.</summary>
    public static Node Rating(int stars, out Node? rating) => Art($"rating_{stars}").Ref(out rating).Hidden();

    static Node Stop(params ReadOnlySpan<Node> content) => Box(content).Size(StageSpacing, 100);

    /// <summary>
    /// The two trails differ in the inverse flag, colours and width. Each gets a renderer, a curve
    /// and a CurveLine on one node.
    /// </summary>
    static Node Trail(out CurveLine line, bool inverse, Color paving, Color edge, float width) =>
        new Node("Line")
            .Pinned(Anchor.Center)
            .Having(
                new LineRenderer
                {
                    Width = width,
                    Color = paving,
                    OutlineWidth = 5,
                    OutlineColor = edge,
                }
            )
            .Having(new BezierCurve())
            .Having(line = new CurveLine { inverse = inverse });

    static Node Portal(string picture, string textId, out ChangeChapterSystem? portal)
    {
        var swirl = Art("portal_swirl").At(0, -14).Spinning(3);
        // The local holds the same object as the out parameter, but its type is not nullable, so
        // the lines below can use it without checks.
        var hook = portal = new ChangeChapterSystem();
        return Signed(Buttons.Of(Art(picture).With(swirl)), textId)
            .Sounding(nameof(AudioManager.UI_ボタン_ワープ))
            .Ref(out hook.button)
            .Having(hook)
            .OnClick(hook.OnClick);
    }

    /// <summary>
    /// Shows a padlock and only shakes when clicked, since no ChangeChapterSystem is attached to
    /// it.
    /// </summary>
    static Node ShutPortal(string picture, string textId, out Button? button) =>
        Signed(Refusing(Art(picture).With(Icon("icon_lock", 56).At(0, -22))), textId).Ref(out button).Hidden();

    /// <summary>
    /// The text id serves as both the node's name and the label's text, so changing it renames the
    /// node too.
    /// </summary>
    static Node Signed(Node gate, string textId) =>
        gate.Named(textId)
            .At(0, 56)
            .With(Label(textId, 24).Light().Aligned(Anchor.Top).Size(200, 110).Pinned(Anchor.Bottom, 0, -64));

    /// <summary>A button that only shakes its head.</summary>
    static Node Refusing(Node face) => Buttons.Of(face).Sounding(Theme.LockedSound).OnClick(face.Shake);
}
