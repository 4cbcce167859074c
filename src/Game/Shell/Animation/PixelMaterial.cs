/*
 * Finds the sprite renderers on its own node and on three named nodes, and derives the size and
 * odd flags from the source picture's name.
 */
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>An artist's aid that holds the stages of a composed sprite and reads the tags in its picture's name.</summary>
public sealed class PixelMaterial : Component
{
    public FileTag? fileTag;
    public bool hasSize;
    public bool odd;
    public SpriteRenderer? SourceRenderer;
    public SpriteRenderer? MaterialPartsRenderer;
    public SpriteRenderer? CompositeRenderer;
    public SpriteRenderer? ResizedRenderer;

    public void InitComponent()
    {
        SourceRenderer = Node.Get<SpriteRenderer>();
        MaterialPartsRenderer = Node.Find("MaterialParts")?.Get<SpriteRenderer>();
        CompositeRenderer = Node.Find("Composite")?.Get<SpriteRenderer>();
        ResizedRenderer = Node.Find("Resized")?.Get<SpriteRenderer>();
    }

    public void OnSceneChanged()
    {
        // Only the source is tested, so the other renderers are looked up again just when it is
        // gone.
        if (!SourceRenderer.Exists())
            InitComponent();
        // A missing renderer or picture gives an empty name, so the flags are still renewed.
        fileTag = new FileTag(SourceRenderer?.Picture?.Name ?? "");
        hasSize = fileTag.hasNumber;
        odd = fileTag.IsTag(FileTagKind.odd);
    }
}
