using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>Shows the stars of a level, through an animator or as one of three nodes.</summary>
public sealed class StarInject : LevelView
{
    public const string RatingParameter = "Rating";

    public Node? rating1;
    public Node? rating2;
    public Node? rating3;

    /// <summary>Shows the level's best stars instead of those of the play just ended.</summary>
    public bool UseSaveData;
    public Animator? starAnimator;

    /// <summary>The animator has been given the stars while it was running.</summary>
    bool playDone;

    public int starLevel { get; private set; }

    protected override void Show(int levelId)
    {
        starLevel = UseSaveData
            ? PlayerDataManager.Instance.GetClearInfoByLevelId(levelId).starLevel
            : PuzzleMain.Instance?.LastStarLevel ?? 0;
        if (starAnimator is not null)
        {
            starAnimator.SetInteger(RatingParameter, starLevel);
            playDone = false;
            return;
        }

        rating1?.SetActive(starLevel == 1);
        rating2?.SetActive(starLevel == 2);
        rating3?.SetActive(starLevel == 3);
    }

    protected override void OnUpdate()
    {
        if (playDone || starAnimator is not { IsRunning: true })
            return;

        starAnimator.SetInteger(RatingParameter, starLevel);
        playDone = true;
    }
}
