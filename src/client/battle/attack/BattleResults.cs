/*
 * Turns the state of a finished battle into the message for the server. ToMessage picks the kind
 * by the defender: a campaign village gives a short result, while a raid adds the collectors'
 * loot, the battle's ticks, the damaged buildings, the tombstones and the league bonus. Both kinds
 * read the battlefield as it stands at the call and share StolenFromStorages.
 */
using KJGame.Logic.Components;

namespace KJGame.Client.Battle;

/// <summary>Works out what the server is told of a finished attack.</summary>
public static class BattleResults
{
    /// <summary>The logic thread must be paused.</summary>
    public static Message ToMessage(BattleField field) => field.Defender.IsNpc ? OfCampaign(field) : OfRaid(field);

    /// <summary>What the attacker's league pays for this much damage. A player without a league gets nothing.</summary>
    public static (int Gold, int Stones) LeagueBonus(AssetManager assets, int league, int multiplier, int score) =>
        league == 0
            ? default
            : (ResourceUtils.CalculateGoldBattleBonus(assets, league, multiplier, score),
                ResourceUtils.CalculateStoneBattleBonus(assets, league, multiplier, score));

    /// <summary>
    /// Stars and damage are sent as single bytes, so both must lie between 0 and 255 to arrive
    /// unchanged.
    /// </summary>
    private static NpcResultsClientMessage OfCampaign(BattleField field) => new()
    {
        DefAvatarGoldStolen = StolenFromStorages(field, ResourceNames.Gold),
        DefAvatarStonesStolen = StolenFromStorages(field, ResourceNames.Stones),
        Stars = (byte)field.MatchStars,
        OverallDamage = (byte)field.MatchOverallDamage,
        BattleDuration = TimeSpan.FromSeconds(field.BattleSecondsElapsed),
    };

    /// <summary>
    /// Loot from collectors is reported apart from that of the storages, and an empty collection
    /// stands in where there is none.
    /// </summary>
    private static MatchMakingResultsClientMessage OfRaid(BattleField field)
    {
        var (attacker, defender) = (field.Attacker.Avatar, field.Defender);
        // The league and the multiplier are the attacker's; the defender's level only supplies the
        // assets. In league 0 both bonuses are 0.
        var bonus = LeagueBonus(defender.Assets, attacker.League, attacker.LeagueBonusMultiplier, field.MatchOverallDamage);
        return new MatchMakingResultsClientMessage
        {
            DefAvatarGoldStolen = StolenFromStorages(field, ResourceNames.Gold),
            DefAvatarStonesStolen = StolenFromStorages(field, ResourceNames.Stones),
            DefCollectorGoldStolen = LogicUtils.GetGoldLootGainFromCollectors(defender) ?? new(),
            DefCollectorStonesStolen = LogicUtils.GetStonesLootGainFromCollectors(defender) ?? new(),
            BattleTicks = field.BattleTicksElapsed,
            PrepBattleTicks = field.PrepBattleTicksElapsed,
            BattleDuration = TimeSpan.FromSeconds(field.BattleSecondsElapsed),
            Stars = (byte)field.MatchStars,
            OverallDamage = (byte)field.MatchOverallDamage,
            BuildingHealths = DamagedBuildings(defender.Village),
            TombStonesJson = defender.Village.ToTombstonesJson(false),
            GoldBattleBonus = bonus.Gold,
            StoneBattleBonus = bonus.Stones,
        };
    }

    /// <summary>
    /// Asks for the avatar's part of the loot only; OfRaid gets the collectors' part by separate
    /// calls.
    /// </summary>
    private static int StolenFromStorages(BattleField field, string resource) =>
        LogicUtils.GetResourceLootGain(field.Defender, resource, avatarOnly: true);

    private static SlotCollection<BuildingHealthSlot> DamagedBuildings(Village village)
    {
        var healths = new SlotCollection<BuildingHealthSlot>();
        foreach (var building in village.GetBuildings())
        {
            // Skips empty entries and buildings without a StatsComponent, which have no hitpoints
            // to report.
            if (building?.GetComponent<StatsComponent>() is not { } stats)
            {
                continue;
            }

            var (now, max) = (stats.Get(Stat.Hitpoints_now), stats.Get(Stat.Hitpoints_max));
            // Undamaged buildings are left out. The test also keeps 0 of 0 hitpoints away from the
            // division below.
            if (now < max)
            {
                // A whole percentage, rounded down: 299 of 400 hitpoints gives 29900 / 400 = 74.
                healths.Add(new BuildingHealthSlot(building.JsonId, now * 100 / max));
            }
        }

        return healths;
    }
}
