namespace Hexfable.Player;

/// <summary>The test options. They are stored beside the player's record, but the game plays by fixed values.</summary>
public sealed class BetaOptionData
{
    public string dataVersion = "";
    public bool isAllMembers;
    public bool unlockAllLevels;
    public bool isSlipDownMutually;
    public bool isRibbon;
    public bool isComingSoonAchievement;
    public bool isMaintenance;
    public bool isFps20GC;
    public int numUnitSkillRank;

    public void SetDefault()
    {
        isAllMembers = unlockAllLevels = isSlipDownMutually = isRibbon = false;
        isComingSoonAchievement = isMaintenance = isFps20GC = false;
        numUnitSkillRank = 0;
    }
}
