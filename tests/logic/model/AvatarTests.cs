/*
 * Exercises the player's profile on a small home: balances, battle food, trophies and seasons,
 * unit levels, the event bus, the battle log and the snapshot sent to the view. Most tests act on
 * the shared fixture, which starts with 1000 gold, 150 food and 50 gems, and those that need
 * another gem balance build their own home. Spending and earning go through the same UseResource
 * call, where a negative amount earns. Results are read both from the avatar and from the home,
 * because the gem balance is held in two places that must agree.
 */
namespace KJGame.Logic.Tests;

/// <summary>
/// A new instance is made for each test case, so no balance carries over from one to the next.
/// </summary>
public sealed class AvatarTests : IDisposable
{
    private readonly TestHome _home = new LevelBuilder().Castle().Resources(gold: 1000, food: 150, gems: 50).Home();

    private Avatar Avatar => _home.Avatar;

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The storage holds 5000. Earning 4000 on top of 1000 fills it exactly and is allowed, and one
    /// more is refused with the balance untouched. The last case would wrap round to a negative sum
    /// in int arithmetic and so slip under the capacity.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, null)]
    [InlineData(-4000, 5000, null)]
    [InlineData(1001, 1000, "Resource transaction caused balance to switch to negative => 1000 - 1001 = -1")]
    [InlineData(-4001, 1000, "Add 'Gold': overflow: '4001'+'1000' > '5000' ")]
    [InlineData(-int.MaxValue, 1000, "Add 'Gold': overflow: '2147483647'+'1000' > '5000' ")]
    public void ABalanceStaysBetweenZeroAndTheCapacity(int spent, int balance, string? refusal)
    {
        Assert.Equal(refusal, Record.Exception(() => Avatar.UseResource("Gold", spent))?.Message);
        Assert.Equal(balance, _home.Gold);
    }

    /// <summary>
    /// Ten below the top, earning 10 just fits and 11 does not. Spending int.MinValue means earning
    /// 2147483648, which an int cannot hold, so the message shows that the amount was negated in a
    /// wider type.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, -10, int.MaxValue, null)]
    [InlineData(int.MaxValue - 10, -11, int.MaxValue - 10, "Add 'Gems': overflow: '11'+'2147483637' > '2147483647' ")]
    [InlineData(50, int.MinValue, 50, "Add 'Gems': overflow: '2147483648'+'50' > '2147483647' ")]
    public void GemsHaveNoCapacityButNeverPassTheTopOfTheirRange(int held, int spent, int balance, string? refusal)
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gems: held).Home();

        Assert.Equal(refusal, Record.Exception(() => home.Avatar.UseResource("Gems", spent))?.Message);
        Assert.Equal((balance, balance), (home.Gems, home.Avatar.Gems));
    }

    [Fact]
    public void GemsEarnedAtTheTopArePaidAsFarAsTheyFitAndTheCountersStopThere()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gems: int.MaxValue - 10)
            .With(me => (me.FreeGems, me.GemsSpent) = (100, int.MaxValue - 1))
            .Home();
        Avatar avatar = home.Avatar;

        // Only 10 of the 25 gems fit, so the count of free gems rises from 100 to 110 and not to
        // 125. The next 5 find no room at all and AddWhatFits returns 0.
        avatar.AddFreeGems(25);
        Assert.Equal(0, avatar.AddWhatFits("Gems", 5));
        Assert.Equal((int.MaxValue, int.MaxValue, 110), (home.Gems, avatar.Gems, avatar.FreeGems));

        // The balance falls by the full 30, while the spent counter, one short of the top, stops
        // at int.MaxValue and does not wrap.
        avatar.UseResource("Gems", 30);
        Assert.Equal((int.MaxValue - 30, int.MaxValue), (home.Gems, avatar.GemsSpent));
    }

    [Fact]
    public void GemsAreMirroredAndOnlySpendingCountsAsSpent()
    {
        // 50 less 20 plus 5 leaves 35. Earning the 5 must not lower the spent count of 20.
        Avatar.UseResource("Gems", 20);
        Avatar.UseResource("Gems", -5);

        Assert.Equal((35, 35, 20), (_home.Gems, Avatar.Gems, Avatar.GemsSpent));
    }

    [Theory]
    [InlineData("Gems", 50)]
    [InlineData("Gold", 1000)]
    public void AFailedActionCostsNothingAndShowsItsOwnErrorEvenIfTheStoragesShrank(string resource, int balance)
    {
        // The action shrinks the gold storage to 10 and then fails. A refund held to that capacity
        // would be refused with an overflow error, losing the 1000 gold and hiding the
        // TimeoutException.
        Assert.Throws<TimeoutException>(() => Avatar.UseResourceIf(resource, 30).Execute(() =>
        {
            Avatar.SetResourceCapacity(_home.Assets.Id<ResourceData>("Gold"), 10);
            throw new TimeoutException();
        }));

        Assert.Equal((balance, 50, 0), (Avatar.GetResourceAmount(resource), Avatar.Gems, Avatar.GemsSpent));
    }

    [Fact]
    public void ABattleGetsOneShareOfTheFoodAndStolenFoodAddsToItInFull()
    {
        // With one share the battle gets all 150 food under a capacity of 200. With a multiplier
        // of 2 a share of the capacity is 100, and the 150 held are cut to that.
        int food = _home.Assets.Id<ResourceData>("Food");
        Avatar.SetResourceCapacity(food, 200);
        Avatar.ResetAvatarForBattle();
        Assert.Equal((150, 200), (Avatar.BattleFoodAmount, Avatar.BattleFoodCapacity));

        Avatar.FoodCapacityMultiplier = 2;
        Avatar.SetResourceCapacity(food, 200);
        Avatar.ResetAvatarForBattle();
        Assert.Equal((100, 100), (Avatar.BattleFoodAmount, Avatar.BattleFoodCapacity));

        // At home 150 plus 80 stops at the capacity of 200. The battle's own amount goes from 100
        // to 180, past its capacity of 100.
        Avatar.AddResourceStolen(food, 80);
        Assert.Equal((200, 180), (_home.Food, Avatar.BattleFoodAmount));
    }

    [Theory]
    [InlineData("Gold", 5000, 1000, 3000, 4000)]
    [InlineData("Gold", 5000, 1000, 6000, 5000)]
    [InlineData("Food", 1000, 900, 500, 1000)]
    public void TheStoragesKeepWhatFitsAndTheBattleCountsAllThatWasTaken(
        string resource, int capacity, int before, int stolen, int held)
    {
        int id = _home.Assets.Id<ResourceData>(resource);
        Avatar.SetResourceCapacity(id, capacity);
        // Brings the balance to the wanted start by spending the difference. Food starts at 150,
        // so reaching 900 spends -750, which only fits because the capacity was set first.
        Avatar.UseResource(resource, Avatar.GetResourceAmount(resource) - before);
        // The slot starts at 0, so what it holds afterwards is the stolen amount alone, including
        // the part that found no room in the storage.
        _home.Level.BattleStatistics.Loot.Add(new ResourceAmountSlot(id, 0));

        Avatar.AddResourceStolen(id, stolen);

        Assert.Equal((held, stolen), (Avatar.GetResourceAmount(resource), _home.Level.BattleStatistics.Loot.GetSlot(id)!.Amount));
    }

    [Fact]
    public void AProfileRefusesBadValuesAndKeepsTheOldOnes()
    {
        // Recording starts before the bad values are tried, so a setter that announced a change
        // and only then threw would be caught.
        List<KJProperty> changes = Avatar.RecordChanges();

        Assert.Throws<InvalidOperationException>(() => Avatar.Name = "A");
        Assert.Throws<ArgumentOutOfRangeException>(() => Avatar.ExpLevels = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => Avatar.RateApp = 2);

        Assert.Empty(changes);
        Assert.Equal(("unnamed", 1, 0), (Avatar.Name, Avatar.ExpLevels, (int)Avatar.RateApp));
    }

    [Fact]
    public void TrophiesNeverFallBelowZeroAndTheBestIsRemembered()
    {
        // The drop to -5 is stored as 0, and the best stays at 1200.
        Avatar.Trophies = 1200;
        Avatar.Trophies = -5;

        Assert.Equal((0, 1200), (Avatar.Trophies, Avatar.BestTrophies));
    }

    /// <summary>
    /// A shield with 10.2 seconds left shows 11, so it does not read 0 while it still holds. One
    /// that ended 5 seconds ago shows 0 and not a negative time.
    /// </summary>
    [Theory]
    [InlineData(10.2, 11)]
    [InlineData(-5, 0)]
    public void TheSnapshotRoundsAShieldUp(double secondsLeft, int shown)
    {
        Avatar.ShieldEndTime = _home.Clock.Now.AddSeconds(secondsLeft);

        Assert.Equal(shown, Avatar.ToPkg(null).ShieldDuration);
    }

    [Fact]
    public void TheSnapshotShowsTheTimeLeftOfTheShieldTheRestAndTheNameChange()
    {
        Avatar.ShieldEndTime = _home.Clock.Now.AddSeconds(70.5);
        // Despite its name, the start time lies in the future here, and the snapshot gives the 300
        // seconds until then.
        Avatar.VillageRestStartTime = _home.Clock.Now.AddSeconds(300);
        Avatar.ChangeNameEndDate = _home.Clock.Now.AddSeconds(45);

        AvatarPkg pkg = Avatar.ToPkg(null);

        Assert.Equal((71, 300, TimeSpan.FromSeconds(45)), (pkg.ShieldDuration, pkg.VillageRestDuration, pkg.ChangeNameCooldown));
    }

    [Fact]
    public void ResearchLevelsAreLookedUpInTheCollectionOfTheUnitsKind()
    {
        int beast = _home.Assets.Id<CharacterData>("Wyvern");
        // A level for the beast in the collection of ordinary units must be ignored. Only the
        // entry in BeastUpgrades counts.
        Avatar.UnitUpgrades.Add(new UnitUpgradeSlot(beast, 3));
        Assert.Equal(0, Avatar.GetUnitUpgradeLevel(beast));

        Avatar.BeastUpgrades.Add(new BeastUpgradeSlot(beast, 2));
        Assert.Equal(2, Avatar.GetUnitUpgradeLevel(beast));
    }

    [Fact]
    public void AnAbilityCountsAsNewFromItsLevelUntilOneIsEquipped()
    {
        int troop = _home.Assets.Id<CharacterData>("Swordsman");
        // Without an upgrade slot the troop has level 0, and its ability is not open yet. Level 1
        // opens it, and equipping one ends the notice.
        Assert.False(DataModelUtils.IsAbilityUnlockOfCharacter(Avatar, troop));

        Avatar.UnitUpgrades.Add(new UnitUpgradeSlot(troop, 1));
        Assert.True(DataModelUtils.IsAbilityUnlockOfCharacter(Avatar, troop));

        Avatar.UnitAbilities.Add(new UnitAbilitySlot(troop, _home.Assets.Id<AbilityData>("Frenzy")));
        Assert.False(DataModelUtils.IsAbilityUnlockOfCharacter(Avatar, troop));
    }

    [Fact]
    public void WinningASeasonTurnsTheSurplusIntoPrestigeExactlyOnce()
    {
        // The Crown league turns trophies above 5000 into prestige, so 5200 become 5000 and 200.
        Avatar.League = _home.Assets.Id<LeagueData>("Crown");
        Avatar.Trophies = 5200;
        Avatar.PreviousSeasonSeen = true;
        Avatar.CurrentSeason = new SeasonStats { Enabled = true, Year = 2030, Month = 4, Trophies = 5200 };
        List<EventArgs> ended = [];
        Avatar.GlobalEvents.Register(Channel.SeasonEnded, ended.Add);

        // The current season is moved on to the new month by the first call, so the second finds
        // no season to end and must not pay again.
        Assert.True(Avatar.UpdateSeasonStats(2030, 5, 2030, 4));
        Assert.False(Avatar.UpdateSeasonStats(2030, 5, 2030, 4));

        Assert.Equal((5000, 200, 1), (Avatar.Trophies, Avatar.PrestigeTrophies, Avatar.FirstPositionEndSeasonCount));
        Assert.Equal(5200, Avatar.BestSeason.Trophies);
        // The season just ended replaces the previous one and has not been shown to the player,
        // hence the flag set above is cleared.
        Assert.Equal((true, false), (Avatar.PreviousSeason.Enabled, Avatar.PreviousSeasonSeen));
        Assert.Equal(200, Assert.IsType<SeasonEndedEventArgs>(Assert.Single(ended)).PrestigeTrophiesGains);
        Assert.Equal(1, _home.Level.Achievements.StorylinesUnclaimed);
    }

    [Fact]
    public void TheBusCallsTheNewestHandlerFirstAndLetsItLeave()
    {
        GlobalEvents bus = Avatar.GlobalEvents;
        string calls = "";
        bus.Register(Channel.ShieldBought, _ => calls += "a");
        bus.Register(Channel.ShieldBought, Once);

        // The first round calls Once and then the older handler, giving "ba". Once has left by the
        // second round, which adds one "a", and the event on the other channel reaches neither.
        bus.Emit(Channel.ShieldBought, EventArgs.Empty);
        bus.Emit(Channel.ShieldBought, EventArgs.Empty);
        bus.Emit(Channel.SeasonEnded, EventArgs.Empty);

        Assert.Equal("baa", calls);

        // A local function, as it has to name itself to unregister. Delegates made from it
        // separately compare equal, which is how the bus finds the one to remove.
        void Once(EventArgs args)
        {
            calls += "b";
            bus.UnRegister(Channel.ShieldBought, Once);
        }
    }

    [Fact]
    public void TheBattleLogCountsWhatIsNewAndItsSnapshotGrowsWithIt()
    {
        DateTime lastSession = _home.Clock.Now;
        AttackLogAvatar log = Avatar.AttackLog;
        // Taken while the log is still empty and filled again later, so the second ToPkg must
        // replace arrays that are too short.
        AttackLogAvatarPkg snapshot = log.ToPkg(null);

        log.AtkLogStream = new AvatarStreamMessage
        {
            Entries =
            [
                new DefenseLogAvatarStreamEntry { LogCreated = lastSession },
                new AttackLogAvatarStreamEntry { LogCreated = lastSession.AddHours(1) },
                new DefenseLogAvatarStreamEntry { LogCreated = lastSession.AddHours(2) },
            ],
        };
        // An entry counts as new only if it is later than the last session. The defence logged at
        // that very moment is not, which leaves one new attack and one new defence out of two.
        log.UpdateEnemyRaidCounterSince(lastSession);
        log.ToPkg(snapshot);

        Assert.Equal((1, 2), (snapshot.AtkEntries.Length, snapshot.DefEntries.Length));
        Assert.Equal(1, snapshot.NewAttackLogEntriesSinceLastSession);
        Assert.Equal(1, snapshot.NewDefenseLogEntriesSinceLastSession);
    }
}
