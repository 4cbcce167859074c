using System.Diagnostics.CodeAnalysis;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Quendra;

namespace Hexfable.Shell;

/// <summary>Lets a button open one of the game's links.</summary>
public sealed class OpenUrlInject : Component
{
    public OpenURL.Type type;
    public Button? button;

    [SuppressMessage("Style", "IDE0060", Justification = "Bound to control events, which hand over their sender.")]
    public void OpenUrl(Node? sender = null) => OpenURL.OpenUrl(type);
}

/// <summary>Links in templates.</summary>
public static class LinkWiring
{
    /// <summary>Makes a button open a link, or hides it when the link has no address.</summary>
    public static Node Linking(this Node button, OpenURL.Type type)
    {
        var link = button.Add(new OpenUrlInject { type = type });
        button.SetActive(OpenURL.HasAddress(type));
        return button.Ref(out link.button).OnClick(() => link.OpenUrl(button));
    }
}
