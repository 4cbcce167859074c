using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>The roots that hold a scene together.</summary>
public static class ShellTemplates
{
    public static readonly Template<Boot> Boot = Holding<Boot>();
    public static readonly Template<ViewKeeper> Keeper = Holding<ViewKeeper>();
    public static readonly Template<Touch> Touch = Holding<Touch>();
    public static readonly Template<FrontCanvas> Front = new(nameof(FrontCanvas), BuildFront);

    static FrontCanvas FrontWithViews() =>
        new()
        {
            titleCanvas2Template = null,

            popupCanvas2Template = null, // TODO

            modeSelectTemplate = null, // TODO
            stageSelectTemplate = null, // TODO
            debugCanvasTemplate = null, // TODO

            TopMenuTemplate = null, // TODO

            hudCanvasTemplate2 = null, // TODO
            stageStartTemplate = null, // TODO
            shuffleTemplate = null, // TODO
            continueTemplate = null, // TODO
            resultTemplate = null, // TODO
            quendraTemplate = null, // TODO

            tutorialEventTemplate = null,
        };

    static Node BuildFront()
    {
        var root = new Node();
        root.Add<Canvas>();
        var front = root.Add(FrontWithViews());
        front.ezAttentionCompo = root.AddChild("Attention").Add<Image>();
        front.AppVersion = root.AddChild("AppVersion").Add<Button>();
        front.UserId = root.AddChild("UserId").Add<Text>();
        front.fadePlaneCompo = root.AddChild("Fade").Add<Image>().Node.Add<CanvasGroup>();
        return root;
    }

    static Template<T> Holding<T>()
        where T : Component, new() => new(typeof(T).Name, () => new Node().Add<T>().Node);
}
