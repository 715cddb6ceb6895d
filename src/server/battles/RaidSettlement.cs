/*
 * Carries the outcome of a finished battle over to the two players as they are stored now. Apply
 * loads both, pays the attacker, takes from the defender, moves trophies and counts, then builds
 * the logs and saves everything together. The battle is only read, since it was fought on copies;
 * the loaded players take the changes. The caller must hold the world's gate, as AbsenceRaids
 * does, and apply a battle once, because each call pays and scores it anew.
 */
namespace KJGame.Server;

/// <summary>Turns a finished raid between two players into loot, trophies, damage, a shield, two logs and a replay.</summary>
internal sealed class RaidSettlement(World world, Battle battle, DateTime when)
{
    private static readonly string[] s_lootable = [ResourceNames.Gold, ResourceNames.Stones];
    /// <summary>
    /// Highest grade first, because GrantShield takes the first whose limit is reached; each name
    /// also begins two keys of the global table.
    /// </summary>
    private static readonly string[] s_shieldGrades = ["HIGH", "MEDIUM", "LOW"];

    private int Stars => battle.Field.MatchStars;

    private int Damage => battle.Field.MatchOverallDamage;

    /// <summary>Stores it all in one transaction.</summary>
    public void Apply()
    {
        Player attacker = world.Load(battle.Attacker.Avatar.Id);
        Player defender = world.Load(battle.Defender.Avatar.Id);
        Reward(attacker);
        Ravage(defender);
        (int attackerTrophies, int defenderTrophies) = Score(attacker.Avatar, defender.Avatar);
        AvatarStreamEntry[] logs = BattleLogs.Write(battle, when, attackerTrophies, defenderTrophies);
        // Until here the raid has changed only the loaded players, so a failure in an earlier step
        // stores nothing of it.
        world.Database.InTransaction(() =>
        {
            world.Save(attacker);
            world.Save(defender);
            world.Battles.Add(attacker.Avatar.Id, defender.Avatar.Id, logs, battle.ToRecording());
        });
    }

    private void Reward(Player attacker)
    {
        // The league and its multiplier come from the battle's copy, so a change stored since the
        // battle was set up does not alter the bonus.
        Avatar before = battle.Attacker.Avatar;
        attacker.Give(ResourceNames.Gold, battle.Loot(ResourceNames.Gold));
        attacker.Give(ResourceNames.Stones, battle.Loot(ResourceNames.Stones));

        // The bonus goes by damage alone, as the result dialog shows it: a narrow defeat still earns some.
        int boost = before.LeagueBonusMultiplier;
        attacker.Give(ResourceNames.Gold, ResourceUtils.CalculateGoldBattleBonus(world.Assets, before.League, boost, Damage));
        attacker.Give(ResourceNames.Stones, ResourceUtils.CalculateStoneBattleBonus(world.Assets, before.League, boost, Damage));
    }

    private void Ravage(Player defender)
    {
        foreach (string resource in s_lootable)
        {
            // Only the loot from the avatar's own stock is taken here; what producers lost comes
            // off building by building in DrainProducer.
            defender.Give(resource, -LogicUtils.GetResourceLootGain(battle.Defender, resource, avatarOnly: true));
        }

        foreach (Building fought in battle.Defender.Village.GetBuildings().OfType<Building>())
        {
            if (defender.Village.VillageObjects[fought.JsonId] is Building standing)
            {
                StatsComponent stats = fought.StatsComp;
                // A whole percentage, rounded down: 350 of 800 hit points gives 43. The long
                // factor keeps the product from overflowing, and the divisor of at least 1 covers
                // a maximum of 0.
                standing.HitPointsLastBattlePc = (int)(100L * stats.Get(Stat.Hitpoints_now) / Math.Max(1, stats.Get(Stat.Hitpoints_max)));
                DrainProducer(fought, standing);
            }
        }

        LeaveTombstones(defender.Village);
        GrantShield(defender.Avatar);
    }

    private static void DrainProducer(Building fought, Building standing)
    {
        if (standing.GetComponent<ResourceProductionComponent>() is not { } production || standing.IsConstructing)
        {
            return;
        }

        int resource = production.ResProductionSlot.Id;
        int offered = fought.GetComponent<ResourceLootComponent>()?.GetStartingLootAmout(resource) ?? 0;
        int taken = offered - fought.RequireComponent<ResourceAmountComponent>().GetAmount(resource);
        if (taken > 0)
        {
            ResourceAmountComponent stock = standing.RequireComponent<ResourceAmountComponent>();
            // The stock may differ from what the battle began with: with 320 taken, 520 leaves
            // 200, while 300 leaves 0 instead of -20.
            stock.Deposit(resource, Math.Max(0, stock.GetAmount(resource) - taken));
            production.Restart(standing.Level.LastTickValue);
        }
    }

    private void LeaveTombstones(Village village)
    {
        foreach (Obstacle tombstone in battle.Defender.Village.GetObstacles().OfType<Obstacle>())
        {
            // Only this battle's tombstones are copied, not those that stood there before it. Room
            // is asked for each one, and those beyond it are dropped.
            if (tombstone is { Data.IsTombstone: true, IsTombStoneOfCurrentBattle: true } && village.VillageObjects.HasRoom(Obstacle.Kind))
            {
                Obstacle.GetInstance(village, tombstone.Data, tombstone.Tile);
            }
        }
    }

    private void GrantShield(Avatar defender)
    {
        // Were the limits 90, 60 and 30, damage of 70 would earn MEDIUM. Damage under all of them
        // leaves the defender's present shield as it is.
        if (Array.Find(s_shieldGrades, grade => Damage >= world.Global($"{grade}_SHIELD_DESTROY_LIMIT")) is { } earned)
        {
            // Counted from the raid, not from now, so a raid during an absence may grant a shield
            // that has already run out; AbsenceRaids places its next raid after this end.
            defender.ShieldEndTime = when.AddHours(world.Global($"{earned}_SHIELD_HOURS"));
            defender.ShieldDecCount = 0;
        }
    }

    /// <returns>What the attacker's and the defender's trophies moved by.</returns>
    private (int Attacker, int Defender) Score(Avatar attacker, Avatar defender)
    {
        int won = Stars > 0 ? 1 : 0;
        int lost = 1 - won;
        SeasonStats attacks = attacker.CurrentSeason;
        SeasonStats defences = defender.CurrentSeason;

        // Raids can be fought for ever: each count stops at the top of its range, and trophies at 0 as well.
        int attackerTrophies = MoveTrophies(attacker, battle.Attacker.BattleStatistics.TrophiesResult);
        attacker.MultiplayerAttacksWon = Utils.AddSaturating(attacker.MultiplayerAttacksWon, won);
        attacker.MultiplayerAttacksLost = Utils.AddSaturating(attacker.MultiplayerAttacksLost, lost);
        attacker.CurrentSeason = attacks with
        {
            Enabled = true,
            AttacksWon = Utils.AddSaturating(attacks.AttacksWon, won),
            AttacksLost = Utils.AddSaturating(attacks.AttacksLost, lost),
        };
        Seasons.MoveToLeague(attacker);

        int defenderTrophies = MoveTrophies(defender, battle.Defender.BattleStatistics.TrophiesResult);
        defender.MultiplayerDefensesWon = Utils.AddSaturating(defender.MultiplayerDefensesWon, lost);
        defender.MultiplayerDefensesLost = Utils.AddSaturating(defender.MultiplayerDefensesLost, won);
        defender.CurrentSeason = defences with
        {
            DefensesWon = Utils.AddSaturating(defences.DefensesWon, lost),
            DefensesLost = Utils.AddSaturating(defences.DefensesLost, won),
        };
        Seasons.MoveToLeague(defender);
        return (attackerTrophies, defenderTrophies);
    }

    /// <returns>What the player's trophies moved by, which is what its log says the raid won or took.</returns>
    private static int MoveTrophies(Avatar avatar, int result)
    {
        // With 12 trophies and a result of -30 the move is -12, so the log agrees with what is
        // stored.
        int moved = BattleTrophiesReward.Moved(avatar.Trophies, result);
        avatar.Trophies += moved;
        return moved;
    }
}
