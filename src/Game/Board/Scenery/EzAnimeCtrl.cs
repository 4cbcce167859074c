using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

/// <summary>Shows a still picture, or loops through the frames of an animation, on the renderer of its node.</summary>
public sealed class EzAnimeCtrl : Component
{
    public AnimeData? anime;

    /// <summary>The picture to show without an animation.</summary>
    public Picture? notAnime;

    float timer;
    int index;

    public SpriteRenderer render => field ??= Node.Require<SpriteRenderer>();

    int count => anime?.animeSprites.Length ?? 1;

    public void SetSprites(AnimeData anime)
    {
        (this.anime, notAnime) = (anime, null);
        Rewind();
    }

    /// <summary>Shows one picture, or with none shows nothing.</summary>
    public void SetSprite(Picture? sprite)
    {
        (anime, notAnime) = (null, sprite);
        render.Picture = sprite;
        InitOther();
    }

    public void SetSortingOrder(int layerId, int order) =>
        (render.SortingLayer, render.SortingOrder) = (layerId, order);

    public void SetSortingOrder(int order) => render.SortingOrder = order;

    public void SetColor(Color color) => render.Color = color;

    /// <summary>Sets the clock back to the first frame.</summary>
    public void InitOther() => (timer, index) = (0, 0);

    protected override void OnStart() => Rewind();

    protected override void OnUpdate()
    {
        timer += Clock.Delta;
        if (anime is not { animeStep: > 0 and var step } || timer < step || count == 0)
            return;
        var frames = (int)(timer / step);
        timer = Math.Max(0, timer - frames * step);
        index = (index + frames) % count;
        Show();
    }

    void Rewind()
    {
        InitOther();
        Show();
    }

    void Show() => render.Picture = anime?.animeSprites.ElementAtOrDefault(index) ?? notAnime ?? render.Picture;
}
