/*
 * Carries one help page's texts, picture and link as plain data; the texts start as new ids, and
 * only the picture may be null.
 */
using Hexfable.Engine.Graphics;
using Quendra;
using Tamber;

namespace Hexfable.Data;

/// <summary>One page of the help window.</summary>
public sealed class HelpMaster : DataAsset
{
    public int helpId;
    public SerializableGuid guid;
    public bool disabled;
    public LocaleTextID titleL = new();
    public bool hideTitle;
    public LocaleTextID summaryL = new();
    public LocaleTextID textL = new();
    public OpenURL.Type urlType;
    public string url = "";
    public Picture? image;
}
