using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Rules;

/// <summary>A match animation. The units of the shape swell and shrink with its anchor nodes.</summary>
public class Match_Anms : Component
{
    public const string IdleState = "Idle";
    public const string RestartTrigger = "TrgRestart";

    /// <summary>Seconds that the board lingers after an effect phase with several matches.</summary>
    public float 連続マッチ余韻秒数 = 0.3f;

    /// <summary>The anchors, one for each member of the shape in the order of its walk.</summary>
    public Node[] ユニットノード = [];
    public MatchFlare flare = null!;

    public OneShotAnimator Anime => field ??= Node.Require<OneShotAnimator>();

    /// <summary>Fits the animation to a cast, given the board positions of its members and of the cells it hits.</summary>
    public void Lay(IEnumerable<Vector2> members, IEnumerable<Vector2> hits)
    {
        Vector2[] points = [.. members.Select(ToLocal)];
        foreach (var (i, anchor) in ユニットノード.Index())
        {
            anchor.SetActive(i < points.Length);
            anchor.LocalPosition = points.ElementAtOrDefault(i);
        }
        flare.Lay(points, [.. hits.Select(ToLocal)]);
    }

    /// <summary>Makes an animation from the pool forget that it has played before.</summary>
    public void Rewind()
    {
        Anime.AnimeRestart(RestartTrigger);
        Anime.Play(IdleState, forceRewind: true);
    }

    Vector2 ToLocal(Vector2 onBoard) => Node.ToLocal(Node.Parent?.ToWorld(onBoard) ?? onBoard);
}
