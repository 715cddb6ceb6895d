namespace KJGame.Server;

/// <summary>Fights, at a player's return, the raids that computer players made while the village lay unshielded.</summary>
internal static class AbsenceRaids
{
    private const int MostRaids = 2;

    /// <summary>How long an unshielded village is left in peace.</summary>
    private static readonly TimeSpan s_grace = TimeSpan.FromHours(6);

    public static void Run(World world, long playerId)
    {
        DateTime? lastRaid = null;
        for (int raid = 0; raid < MostRaids && Plan(world, playerId, lastRaid) is (Battle battle, DateTime when); raid++)
        {
            new ScriptedAttacker(battle, Random.Shared).Fight();
            lock (world.Gate)
            {
                new RaidSettlement(world, battle, when).Apply();
            }

            lastRaid = when;
        }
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
