/*
 * Builds the two log entries that a settled raid leaves, the attacker's first and the defender's
 * second, from the finished battle and the trophy changes that RaidSettlement has just scored.
 * Both go through the same filling: loot, stars, damage and army are the attacker's in either
 * entry, and only the opponent described and the trophies differ. Nothing is stored here;
 * RaidSettlement saves the entries along with the replay.
 */
namespace KJGame.Server;

/// <summary>Writes the attacker's and the defender's log of a raid.</summary>
internal static class BattleLogs
{
    /// <param name="attackerTrophies">What the raid moved the attacker's trophies by, as they were stored.</param>
    /// <param name="defenderTrophies">The same of the defender's.</param>
    public static AvatarStreamEntry[] Write(Battle battle, DateTime when, int attackerTrophies, int defenderTrophies) =>
    [
        Fill(new AttackLogAvatarStreamEntry(), battle, battle.Attacker, when, attackerTrophies),
        Fill(new DefenseLogAvatarStreamEntry(), battle, battle.Defender, when, defenderTrophies),
    ];

    private static BattleLogAvatarStreamEntry Fill(
        BattleLogAvatarStreamEntry log, Battle battle, Level reader, DateTime when, int trophies)
    {
        log.MajorVersion = GameServer.MajorVersion;
        log.MinorVersion = GameServer.MinorVersion;
        // The time of the raid, not of this call: AbsenceRaids derives its raider's seed from it,
        // so another value here would keep the raid from being fought again alike.
        log.LogCreated = when;
        log.LootGold = battle.Loot(ResourceNames.Gold);
        log.LootStones = battle.Loot(ResourceNames.Stones);
        log.Stars = (byte)battle.Field.MatchStars;
        log.OverallDamage = (byte)battle.Field.MatchOverallDamage;
        log.TrophiesWon = trophies;
        DescribeOpponent(log, reader.Opponent.Avatar);
        DescribeArmy(log, battle);
        return log;
    }

    private static void DescribeOpponent(BattleLogAvatarStreamEntry log, Avatar opponent)
    {
        log.UserId = opponent.Id;
        log.Username = opponent.Name;
        log.ExpLevels = opponent.ExpLevels;
        log.League = opponent.League;
        log.PreviousSeasonEnabled = opponent.PreviousSeason.Enabled;
        log.PreviousSeasonRank = opponent.PreviousSeason.Position;
        log.PreviousSeasonYear = opponent.PreviousSeason.Year;
        log.PreviousSeasonMonth = opponent.PreviousSeason.Month;
    }

    private static void DescribeArmy(BattleLogAvatarStreamEntry log, Battle battle)
    {
        Avatar army = battle.Attacker.Avatar;
        // Counts what was sent by unit rather than by deploy: amounts of 3 and 2 from one slot
        // become a single entry of 5. Battle records only the commands it accepted, so a dropped
        // deploy is not counted. A slot that the deck lacks falls under id 0.
        log.UnitsSpawn = [.. battle.Commands.OfType<PlaceCharacterCommand>()
            .GroupBy(deploy => army.UnitsDeck.GetSlot(deploy.SlotId)?.UnitId ?? 0, deploy => deploy.Amount)
            .Select(kind => new UnitSpawnSlot(kind.Key, kind.Sum()))];
        log.BeastsSpawn = [.. battle.Commands.OfType<PlaceBeastCommand>()
            .GroupBy(deploy => army.BeastsDeck.GetSlot(deploy.SlotId)?.UnitId ?? 0, deploy => deploy.Amount)
            .Select(kind => new BeastSpawnSlot(kind.Key, kind.Sum()))];
        log.SpellsSpawn = army.SpellsSpawn;
        log.HeroesSpawn = army.HeroesSpawn;
        (log.UnitUpgrades, log.UnitAbilities) = (army.UnitUpgrades, army.UnitAbilities);
        (log.BeastUpgrades, log.BeastAbilities) = (army.BeastUpgrades, army.BeastAbilities);
        (log.SpellUpgrades, log.SpellAbilities) = (army.SpellUpgrades, army.SpellAbilities);
        (log.HeroUpgrades, log.HeroAbilities) = (army.HeroUpgrades, army.HeroAbilities);
    }
}
