using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Pushes animated values into one named property of a material, each only when it has changed.</summary>
public sealed class ShaderPropertyBridge : Component
{
    public Renderer? targetImage;
    public SpriteRenderer? targetSpriteRenderer;
    public string propName1 = "";
    public float propFloat1;
    public int propInt1;
    public Color propColor1;

    float prePropFloat1;
    int prePropInt1;
    Color prePropColor1;
    Material? targetMaterial;

    protected override void OnUpdate()
    {
        if ((targetMaterial ??= OwnMaterial()) is not { } material)
            return;
        if (propFloat1 != prePropFloat1)
            material.SetFloat(propName1, prePropFloat1 = propFloat1);
        if (propInt1 != prePropInt1)
            material.SetInt(propName1, prePropInt1 = propInt1);
        if (propColor1 != prePropColor1)
            material.SetColor(propName1, prePropColor1 = propColor1);
    }

    /// <summary>The two stock materials are shared by everything drawn, so the target first gets a copy.</summary>
    Material? OwnMaterial()
    {
        if ((targetImage ?? targetSpriteRenderer) is not { } target)
            return null;
        if (target.Material == Material.Default || target.Material == Material.Additive)
            target.Material = new Material(target.Material.Name, target.Material.IsAdditive);
        return target.Material;
    }
}
