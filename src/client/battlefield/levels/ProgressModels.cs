namespace KJGame.Client.Battlefield;

/// <summary>A side's score, stars and loot in the battle.</summary>
public sealed class LevelBattleStatisticsModel : PkgModel<LevelBattleStatisticsPkg>
{
    public void SetVillagePkg(LevelBattleStatisticsPkg pkg) => Pkg = pkg;
}

/// <summary>The rewards that a player has earned and not yet claimed.</summary>
public sealed class AchievementsModel(LevelModel level) : PkgModel<AchievementsPkg>
{
    public LevelModel Level => level;

    public void SetAchievementsPkg(AchievementsPkg pkg) => Pkg = pkg;
}

/// <summary>The storyline that a player is at.</summary>
public sealed class StorylinesModel(LevelModel level) : PkgModel<StorylinesPkg>
{
    public LevelModel Level => level;

    public void SetStorylinesPkg(StorylinesPkg pkg) => Pkg = pkg;
}
