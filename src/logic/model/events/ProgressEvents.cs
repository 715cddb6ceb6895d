namespace KJGame.Logic.Model;

/// <summary>The player finished a mission.</summary>
public sealed class MissionCompletedEventArgs : EventArgs
{
    public int MissionId { get; set; }
}

/// <summary>A season rolled over; the records are as they stood at its end.</summary>
public sealed class SeasonEndedEventArgs : EventArgs
{
    public int PrestigeTrophies { get; set; }
    public int PrestigeTrophiesGains { get; set; }
    public SeasonStats CurrentSeason { get; set; }
    public SeasonStats PreviousSeason { get; set; }
    public SeasonStats BeastSeason { get; set; }
    public int FirstPositionCount { get; set; }
    public int SecondPositionCount { get; set; }
    public int ThirdPositionCount { get; set; }
}

/// <summary>A storyline advanced.</summary>
public sealed class StorylineProgressChangedEventArgs : EventArgs
{
    public int StorylineId { get; set; }
    public int Progress { get; set; }
    public int Total { get; set; }
}

/// <summary>Every achievement of a storyline is done.</summary>
public sealed class StorylineCompletedEventArgs : EventArgs
{
    public int StorylineId { get; set; }
}

/// <summary>The player took a storyline's reward.</summary>
public sealed class StorylineRewardClaimedEventArgs : EventArgs
{
    public int StorylineId { get; set; }
    public int GemsReward { get; set; }
}

/// <summary>An achievement advanced.</summary>
public sealed class AchievementProgressChangedEventArgs : EventArgs
{
    public int AchievementId { get; set; }
    public int Progress { get; set; }
    public int Total { get; set; }
}

/// <summary>An achievement is ready to be claimed.</summary>
public sealed class AchievementCompletedEventArgs : EventArgs
{
    public int AchievementId { get; set; }
}

/// <summary>The player took an achievement's reward.</summary>
public sealed class AchievementRewardClaimedEventArgs : EventArgs
{
    public int AchievementId { get; set; }
    public int GemsReward { get; set; }
}

/// <summary>The player took a new name.</summary>
public sealed class AvatarChangedNameEventArgs : EventArgs
{
    public string? PreviousName { get; set; }
    public string? NewName { get; set; }
    public int NameChangedCount { get; set; }
    public int GemsCost { get; set; }
}
