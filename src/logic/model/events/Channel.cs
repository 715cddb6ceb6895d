/*
 * Keys the handler lists of GlobalEvents, which uses a value only for lookup, so the numeric order
 * has no effect there.
 */
namespace KJGame.Logic.Model;

/// <summary>The kinds of happening on a <see cref="GlobalEvents"/> bus.</summary>
public enum Channel
{
    ObstacleClearingBegan = 0,
    ObstacleClearingCanceled = 1,
    /// <summary>
    /// Finished precedes speeded up here, but follows it for constructions and unit upgrades, so
    /// never reach one from another by a fixed offset.
    /// </summary>
    ObstacleClearingFinished = 2,
    ObstacleClearingSpeededUp = 3,
    BuildableConstructionBegan = 4,
    BuildableConstructionCanceled = 5,
    BuildableConstructionSpeededUp = 6,
    BuildableConstructionFinished = 7,
    TotalResourceCollected = 8,
    UnitUpgradeBegan = 9,
    UnitUpgradeCanceled = 10,
    UnitUpgradeSpeededUp = 11,
    UnitUpgradeFinished = 12,
    BuildingBought = 13,
    TrapBought = 14,
    DecorationBought = 15,
    ShieldBought = 16,
    ResourcesBought = 17,
    BillingPackageBought = 18,
    OfferPackageBought = 19,
    MissionCompleted = 20,
    SeasonEnded = 21,
    StorylineRewardClaimed = 22,
    AchievementRewardClaimed = 23,
    AvatarNameChanged = 24,
}
