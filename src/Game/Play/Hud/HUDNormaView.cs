using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Play;

/// <summary>Shows the goals and what is left of them.</summary>
public partial class HUDNormaView : Component
{
    public static HUDNormaView? Instance
    {
        get => field.OrNull();
        private set;
    }

    // TODO: the goal slots behind all of these
    public void SetNorma(int idx, int num, int preNum, bool active, Node? obj) { }

    public void SetNormaImage(int idx, Picture? spr, bool SetNativeSize) { }

    public void ChangeNormaMultiple(bool multi) { }

    public void RefreshNormaLayout() { }

    protected override void OnCreate() => Instance = this;
}
