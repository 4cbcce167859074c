using System.Globalization;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>Something that can be told which level to show, on the front or the back of the stage preview.</summary>
public interface ILevelDataInject
{
    void LevelDataInject(int levelId, bool backSurface);
}

/// <summary>Something that wants to know when the deck has changed.</summary>
public interface IDeckDataRefresh
{
    void DeckDataRefresh();
}

/// <summary>Shows a value of a level: of the current one on a restart, or of one that is injected for its surface.</summary>
public abstract class LevelView : RestartableView, ILevelDataInject
{
    public bool backSurface;

    public override void Restart()
    {
        if (GameEnv.InstanceOrNull is { } env && LevelDesignManager.InstanceOrNull is not null)
            LevelDataInject(env.numLevelId, backSurface: false);
    }

    public void LevelDataInject(int levelId, bool backSurface)
    {
        if (backSurface == this.backSurface)
            Show(levelId);
    }

    protected abstract void Show(int levelId);
}

/// <summary>Shows the best score of a level.</summary>
public sealed class HiScoreInject : LevelView
{
    public Text? txtScore;

    public int hiscore { get; private set; }

    protected override void Show(int levelId)
    {
        hiscore = PlayerDataManager.Instance.GetClearInfoByLevelId(levelId).highscore;
        txtScore?.Content = hiscore.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Shows the number of a level.</summary>
public sealed class LevelNumberInject : LevelView
{
    public Number? levelNumber;
    public Text? levelNumberText;

    public void SetActive(bool active)
    {
        Restart();
        Node.SetActive(active);
    }

    protected override void OnEnable() => Restart();

    protected override void Show(int levelId)
    {
        if (levelId <= 0)
            return;

        var number = LevelDesignManager.Instance.GetLevelNumber(levelId);
        levelNumber?.SetValue(number);
        levelNumberText?.Content = number.ToString(CultureInfo.InvariantCulture);
    }
}
