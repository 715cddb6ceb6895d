/*
 * Checks how reported deeds advance achievements, and how achievements and storylines are claimed
 * for gems. Tests report through Achievements.Add, which adds to a count, or Achievements.Set,
 * which states a level reached, and then read progress from the avatar and unclaimed counts from
 * the level. A storyline completes once its achievements do, and claiming it claims those
 * achievements as well. The avatar starts without gems, so the gem totals asserted are exactly the
 * rewards paid.
 */
namespace KJGame.Logic.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly TestHome _home = new LevelBuilder().Castle().Resources().Home();

    private Achievements Achievements => _home.Level.Achievements;

    private Storyline Storyline => _home.Level.Storyline;

    public void Dispose() => _home.Dispose();

    [Fact]
    public void AReportAdvancesEveryMatchingAchievementUpToItsGoal()
    {
        Achievements.Add("clear_obstacles", "Rock");
        Achievements.Add("clear_obstacles", 3, "Tree");

        // The Gardener counts any obstacle, 1 + 3 = 4, and is still short of its goal of 5. The
        // Lumberjack counts trees alone, and its 3 stop at the goal of 2. It belongs to a
        // storyline, so it shows in the second unclaimed count and not in the first.
        Assert.Equal((4, 2), (ProgressOf("Gardener"), ProgressOf("Lumberjack")));
        Assert.Equal((0, 1), (Achievements.AchievementsUnclaimed, Achievements.StorylinesUnclaimed));
    }

    [Fact]
    public void ACampaignVillageEarnsNothing()
    {
        // An NPC node on the level marks it as a campaign village, where reports must leave no
        // progress slot at all.
        _home.Level.NpcNodeDataId = _home.Assets.Id<NpcData>("Outpost");

        Achievements.Add("clear_obstacles", "Tree");

        Assert.Empty(_home.Avatar.AchievementProgress);
    }

    [Fact]
    public void ASecondSmallerBuildingNeitherUndoesAnUpgradeGoalNorEarnsItTwice()
    {
        Achievements.Set("upgrade", 3, "Gold Extractor");
        Achievements.Set("upgrade", 1, "Gold Extractor");
        Assert.Equal(3, ProgressOf("Miner"));

        // Reaching the goal again must not raise the unclaimed count to 2.
        Achievements.Set("upgrade", 3, "Gold Extractor");
        Assert.Equal(1, Achievements.StorylinesUnclaimed);
    }

    [Fact]
    public void AnAchievementPaysOnlyWhenCompleteAndOnlyOnce()
    {
        int id = _home.Assets.Id<AchievementData>("Gardener");
        Achievements.Add("clear_obstacles", 4, "Rock");
        Assert.Throws<InvalidOperationException>(() => Achievements.Claim(id));

        Achievements.Add("clear_obstacles", "Rock");
        using TestHome later = _home.Reload();
        // The unclaimed count must also be right on a level loaded from the saved state, not only
        // on the one that saw the report.
        Assert.Equal(1, later.Level.Achievements.AchievementsUnclaimed);

        Achievements.Claim(id);
        Assert.Throws<InvalidOperationException>(() => Achievements.Claim(id));
        Assert.Equal((5, 5, 0), (_home.Gems, _home.Avatar.FreeGems, Achievements.AchievementsUnclaimed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStorylinePaysEveryRewardOnceAndOpensTheNext(bool oneClaimedBefore)
    {
        // Set to true so that the reset to false by the claim shows at the end.
        _home.Avatar.NewStorylineSeen = true;
        Achievements.Set("upgrade", 3, "Gold Extractor");
        // The Miner alone is complete here; the storyline refuses until the Lumberjack is too.
        Assert.Throws<InvalidOperationException>(Storyline.Claim);
        int miner = _home.Assets.Id<AchievementData>("Miner");
        if (oneClaimedBefore)
        {
            Achievements.Claim(miner);
        }

        Achievements.Add("clear_obstacles", 2, "Tree");
        Assert.Equal(Storyline.State.Completed, Storyline.Status);
        if (oneClaimedBefore)
        {
            // Only a forged command claims a storyline's achievement alone. The storyline's claim then stops at it,
            // with those before it in the table claimed.
            var refusal = Assert.Throws<InvalidOperationException>(Storyline.Claim);
            Assert.Equal($"Achievement with data id '{miner}' has already been claimed.", refusal.Message);
            Assert.Equal(("Settling In", 3 + 4), (Storyline.Data?.Name, _home.Gems));
            return;
        }

        Storyline.Claim();

        // The two achievements pay 3 and 4, the storyline itself 20.
        Assert.Equal(3 + 4 + 20, _home.Gems);
        Assert.Equal(("Moving Up", Storyline.State.InProgress), (Storyline.Data?.Name, Storyline.Status));
        Assert.False(_home.Avatar.NewStorylineSeen);
    }

    [Fact]
    public void TheLastStorylineStaysOnceItIsClaimed()
    {
        // The rows serve only as a count: one CompleteOne for each achievement leaves none open,
        // so both storylines can be claimed in turn.
        foreach (CsvDataRow<AchievementData> _ in _home.Assets.Rows<AchievementData>())
        {
            Achievements.CompleteOne();
        }

        Storyline.Claim();
        Storyline.Claim();

        Assert.Equal(("Moving Up", Storyline.State.Claimed), (Storyline.Data?.Name, Storyline.Status));
        Assert.Throws<InvalidOperationException>(Storyline.Claim);
    }

    /// <summary>
    /// Null means that the avatar has no slot for the achievement, which differs from a progress of
    /// 0.
    /// </summary>
    private int? ProgressOf(string name) =>
        _home.Avatar.AchievementProgress.GetSlot(_home.Assets.Id<AchievementData>(name))?.Progress;
}
