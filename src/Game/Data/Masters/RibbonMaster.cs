using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Data;

/// <summary>One kind of ribbon, a collectible that blocks can carry.</summary>
public sealed class RibbonMaster : DataAsset
{
    public int ribbonId;
    public SerializableGuid guid;
    public string ribbonName = "";
    public ITemplate<RibbonCtrl>? ribbonTemplate;
    public Picture? sprite;
    public string breakClip = "";
}
