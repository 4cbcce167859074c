using System.Linq;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Sharing on a desktop: what is shared goes to the clipboard, and a notice says so.</summary>
public sealed class ShareSheet : Component
{
    public const string SharedTrigger = "TrgShared";

    public static void Share(string text, string? url = null, string? imagePath = null)
    {
        Platform.Clipboard = string.Join(
            '\n',
            new[] { text, url, imagePath }.Where(line => !string.IsNullOrEmpty(line))
        );
        Registered<ShareSheet>.Instance?.Node.Get<Animator>()?.SetTrigger(SharedTrigger);
    }

    protected override void OnCreate() => Registered<ShareSheet>.Instance = this;
}
