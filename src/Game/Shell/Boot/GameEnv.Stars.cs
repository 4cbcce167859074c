using Tamber;

namespace Hexfable.Shell;

// The stars of a clear wait here until the chapter map has shown them.
public sealed partial class GameEnv
{
    int? getMainStar;
    int? getMainLevel;
    int? getAddStar;
    int? getLeagueLevel;
    bool? getLevelUp;

    /// <summary>The new stars of the last result, for the result screen.</summary>
    public int? numNewStar { get; set; }

    /// <param name="add">Stars that a league clear adds.</param>
    /// <param name="leagueLevel">The league level's number; 0 for a main level.</param>
    public void SetStarGetParam(int mainStar, int mainLevel, int add, int leagueLevel, bool levelUp)
    {
        Debug.Instance.Log(
            "SetStarGetParam:mainStar:{0}:mainLevel:{1}:add:{2}:leagueLevel:{3}:levelUp:{4}",
            mainStar,
            mainLevel,
            add,
            leagueLevel,
            levelUp
        );
        if (mainStar <= 0)
            return;
        (getMainStar, getMainLevel, getLevelUp) = (mainStar, mainLevel, levelUp);
        if (leagueLevel >= 1)
            (getAddStar, getLeagueLevel) = (add, leagueLevel);
    }

    /// <summary>Reads the waiting stars, and leaves them waiting.</summary>
    public void TakeOutStarGetParam(
        out int star,
        out int mainLevel,
        out int addStar,
        out int leagueLevel,
        out bool levelUp
    )
    {
        if (getMainStar is null)
            Debug.Instance.Log("TakeOutStarGetParam:nothing");
        star = getMainStar ?? 0;
        mainLevel = getMainLevel ?? 0;
        addStar = getAddStar ?? 0;
        leagueLevel = getLeagueLevel ?? 0;
        levelUp = getMainStar is not null && getLevelUp == true;
    }

    public bool NeedStarGetAction() => getMainStar is not null || getMainLevel is not null;

    public void ClearStarGetParam() => getMainStar = getMainLevel = getAddStar = getLeagueLevel = null;
}
