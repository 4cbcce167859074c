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
    public void Lay(List<Vector2> members, List<Vector2> hits)
    {
        var points = Local(members);
        for (var i = 0; i < ユニットノード.Length; i++)
        {
            ユニットノード[i].SetActive(i < points.Length);
            ユニットノード[i].LocalPosition = i < points.Length ? points[i] : default;
        }
        flare.Lay(points, Local(hits));
    }

    Vector2[] Local(List<Vector2> onBoard)
    {
        var local = new Vector2[onBoard.Count];
        for (var i = 0; i < local.Length; i++)
            local[i] = ToLocal(onBoard[i]);
        return local;
    }

    /// <summary>Makes an animation from the pool forget that it has played before.</summary>
    public void Rewind()
    {
        Anime.AnimeRestart(RestartTrigger);
        Anime.Play(IdleState, forceRewind: true);
    }

    Vector2 ToLocal(Vector2 onBoard) => Node.ToLocal(Node.Parent?.ToWorld(onBoard) ?? onBoard);
}
