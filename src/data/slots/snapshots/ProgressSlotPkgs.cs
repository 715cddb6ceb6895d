namespace KJGame.Data;

/// <summary>The snapshot of <see cref="AchievementSlot"/>.</summary>
public sealed class AchievementSlotPkg : SlotPkg<AchievementSlotPkg>
{
    public const int PkgID = 1;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of <see cref="AchievementProgressSlot"/>.</summary>
public sealed class AchievementProgessSlotPkg : ValueSlotPkg<AchievementProgessSlotPkg>
{
    public const int PkgID = 0;

    public override int PkgId => PkgID;

    public int Progress { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="StorylineSlot"/>.</summary>
public sealed class StorylineSlotPkg : SlotPkg<StorylineSlotPkg>
{
    public const int PkgID = 79;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of <see cref="StorylineProgressSlot"/>.</summary>
public sealed class StorylineProgessSlotPkg : ValueSlotPkg<StorylineProgessSlotPkg>
{
    public const int PkgID = 80;

    public override int PkgId => PkgID;

    public int Progress { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="MissionProgressSlot"/>.</summary>
public sealed class MissionProgressSlotPkg : SlotPkg<MissionProgressSlotPkg>
{
    public const int PkgID = 22;

    public override int PkgId => PkgID;
}
