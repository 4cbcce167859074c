using Hexfable.Engine.Graphics;
using Tamber;

namespace Hexfable.Data;

/// <summary>One tip of the load screen.</summary>
public sealed class TipsMaster : DataAsset
{
    public int tipsId;
    public SerializableGuid guid;
    public LocaleTextID textL = new();
    public Picture? image;
    public bool disabled;

    /// <summary>May be shown before all tips are unlocked.</summary>
    public bool beforeTutorial;
}
