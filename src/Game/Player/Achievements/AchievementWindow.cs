/*
 * Shows the visible achievements as a pool of reusable rows and lets an animator open and close
 * the window. SwitchWindow sets the state, fires the trigger and, on opening, refreshes the rows;
 * a refresh adopts rows already under the holder, creates those lacking, binds them in the
 * controller's order and hides the rest. OnCreate must have run first, since it finds the
 * controller that a refresh reads. RefreshButton runs the same refresh on demand.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Player;

/// <summary>The list of achievements. It stays active while closed: its animator does the opening and closing.</summary>
public sealed class AchievementWindow : Component
{
    public CanvasGroup windowUI = null!;
    public Template<AchievementClone> achievementCloneTemplate = null!;
    public LayoutGroup achievementHolder = null!;
    public string TrgOpen = "";
    public string TrgClose = "";

    /// <summary>Every row so far. Rows are reused, never destroyed.</summary>
    readonly List<AchievementClone> clones = [];
    AchievementController controller = null!;
    Animator? anime;

    public static AchievementWindow? Instance => Registered<AchievementWindow>.Instance;

    public bool isShowing { get; private set; }

    /// <summary>
    /// Alpha is 1 in both states, so only the animator hides the window; a closed window lets the
    /// pointer through.
    /// </summary>
    public void WindowUI_SetActive(bool active)
    {
        (windowUI.Alpha, windowUI.BlocksPointer) = (1, active);
        anime ??= windowUI.Node.Get<Animator>();
        // Clears the opposite trigger, which could otherwise still be pending after a quick toggle
        // and undo this one.
        anime?.ResetTrigger(active ? TrgClose : TrgOpen);
        anime?.SetTrigger(active ? TrgOpen : TrgClose);
    }

    /// <summary>Opens or closes the window; without a value, whichever it is not.</summary>
    public void SwitchWindow(bool? force = null)
    {
        isShowing = force ?? !isShowing;
        WindowUI_SetActive(isShowing);
        if (isShowing)
            RefreshAchievementDisplay();
    }

    public void RemoveAchievementClones()
    {
        foreach (var row in clones)
            row.Node.SetActive(false);
    }

    public void RefreshAchievementDisplay()
    {
        UpdateCloneList();
        var visible = controller.achievements.Where(achievement => !achievement.invisible).ToList();
        while (clones.Count < visible.Count)
            clones.Add(achievementCloneTemplate.Create(achievementHolder.Node));
        // With five rows and three visible achievements, rows 0 to 2 are bound and shown, while
        // rows 3 and 4 are only deactivated and wait for a longer list.
        foreach (var (index, row) in clones.Index())
        {
            if (index < visible.Count)
            {
                // Restart only marks the row, which reads this achievement in a later update, so
                // it has to be set by then.
                row.myAchievement = visible[index];
                row.Restart();
            }
            row.Node.SetActive(index < visible.Count);
        }
    }

    /// <summary>Adopts the rows that something else has put under the holder.</summary>
    public void UpdateCloneList()
    {
        foreach (var child in achievementHolder.Node.Children)
        {
            if (child.Get<AchievementClone>() is { } row && !clones.Contains(row))
                clones.Add(row);
        }
    }

    protected override void OnCreate()
    {
        Registered<AchievementWindow>.Instance = this;
        controller = Node.Require<AchievementController>();
        WindowUI_SetActive(false);
        windowUI.Node.SetActive(true);
        RemoveAchievementClones();
    }
}

/// <summary>Lets a button fill the achievement window's rows anew.</summary>
public sealed class RefreshButton : Component
{
    /// <summary>
    /// Null when no window was found on creation; the button then does nothing.
    /// </summary>
    AchievementWindow? window;

    public void UseRefreshButton()
    {
        window?.RemoveAchievementClones();
        window?.RefreshAchievementDisplay();
    }

    protected override void OnCreate() => window = World.Find<AchievementWindow>();
}
