/*
 * Records progress in two shapes. Claimed achievements, claimed storylines and completed missions
 * are bare keys, so the slot's presence is the whole record, while the two progress kinds add a
 * count through ValueSlot.
 */
namespace KJGame.Data;

/// <summary>A claimed achievement.</summary>
public sealed class AchievementSlot : KeySlot<AchievementSlot, AchievementSlotPkg>
{
    public AchievementSlot()
    {
    }

    public AchievementSlot(int id) => Id = id;
}

/// <summary>How often an achievement's action has happened.</summary>
public sealed class AchievementProgressSlot : ValueSlot<AchievementProgressSlot, AchievementProgessSlotPkg>
{
    public AchievementProgressSlot()
    {
    }

    public AchievementProgressSlot(int id, int progress) => Init(id, progress);

    /// <summary>
    /// With AnnouncedAs left null, a new count raises no property change, but it still calls
    /// OnPackedStateChanged. Setting the count that is already stored does neither.
    /// </summary>
    public int Progress { get => StoredValue; set => StoredValue = value; }
}

/// <summary>A claimed storyline.</summary>
public sealed class StorylineSlot : KeySlot<StorylineSlot, StorylineSlotPkg>
{
    public StorylineSlot()
    {
    }

    public StorylineSlot(int id) => Id = id;
}

/// <summary>The summed progress of a storyline's achievements.</summary>
public sealed class StorylineProgressSlot : ValueSlot<StorylineProgressSlot, StorylineProgessSlotPkg>
{
    public StorylineProgressSlot()
    {
    }

    public StorylineProgressSlot(int id, int progress) => Init(id, progress);

    /// <summary>
    /// Holds a sum worked out elsewhere: setting it replaces the stored number rather than adding
    /// to it, so 5 followed by 2 leaves 2.
    /// </summary>
    public int Progress { get => StoredValue; set => StoredValue = value; }
}

/// <summary>A completed mission.</summary>
public sealed class MissionProgressSlot : KeySlot<MissionProgressSlot, MissionProgressSlotPkg>
{
    public MissionProgressSlot()
    {
    }

    public MissionProgressSlot(int id) => Id = id;
}
