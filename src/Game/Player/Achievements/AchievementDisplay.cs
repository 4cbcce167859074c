using Hexfable.Engine.Scenes;

namespace Hexfable.Player;

/// <summary>The banner that announces completed achievements, one after another.</summary>
public sealed partial class AchievementDisplay : Component
{
    // TODO: the banner's views, and showing the queued achievements on them.
    public readonly Queue<Achievement> queue = [];

    public void DisplayAchievement(Achievement achievement)
    {
        Log.Info($"DisplayAchievement:{achievement.description}");
        queue.Enqueue(achievement);
    }
}
