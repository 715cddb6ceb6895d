namespace KJGame.Server;

/// <summary>Fights, at a player's return, the raids that computer players made while the village lay unshielded.</summary>
internal static class AbsenceRaids
{
    private const int MostRaids = 2;

    /// <summary>How long an unshielded village is left in peace.</summary>
    private static readonly TimeSpan s_grace = TimeSpan.FromHours(6);

    /// <param name="isCurrent">
    /// Whether the session that runs them still holds the account, asked under the gate. A login elsewhere while a raid
    /// is fought plans the same raids again from what is stored, so the first session's would count twice.
    /// </param>
    public static void Run(World world, long playerId, Func<bool> isCurrent)
    {
        DateTime? lastRaid = null;
        for (int raid = 0; raid < MostRaids && Plan(world, playerId, lastRaid) is (Battle battle, DateTime when); raid++)
        {
            new ScriptedAttacker(battle, new Random(SeedOf(playerId, when))).Fight();
            lock (world.Gate)
            {
                if (!isCurrent())
                {
                    return;
                }

                new RaidSettlement(world, battle, when).Apply();
            }

            lastRaid = when;
        }
    }

    /// <summary>
    /// The raider's luck, taken from what the defence log keeps (the defender and the time of the raid), so that the
    /// same raid can be fought again move for move.
    /// </summary>
    internal static int SeedOf(long defenderId, DateTime when)
    {
        ulong mixed = ((ulong)defenderId * 0x9E3779B97F4A7C15UL) ^ (ulong)when.Ticks;
        mixed = (mixed ^ (mixed >> 31)) * 0xBF58476D1CE4E5B9UL;
        return (int)(mixed ^ (mixed >> 29));
    }

    private static (Battle Battle, DateTime When)? Plan(World world, long playerId, DateTime? lastRaid)
    {
        lock (world.Gate)
        {
            Player defender = world.Load(playerId);
            DateTime since = lastRaid ?? defender.Level.DateLastSave;
            DateTime when = (defender.Avatar.ShieldEndTime > since ? defender.Avatar.ShieldEndTime : since) + s_grace;

            // Nobody raids a player who is still at the first castle level, and so perhaps still in the tutorial.
            if (when > world.Now || defender.Avatar.CastleLevel == 0)
            {
                return null;
            }

            Player raider = world.Load(Matchmaker.FindRaider(world, defender.Avatar));
            return (new Battle(world.Assets, world.Clock, Battle.Between(raider, defender)), when);
        }
    }
}
