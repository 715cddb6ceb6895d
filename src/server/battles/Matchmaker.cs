namespace KJGame.Server;

/// <summary>Finds opponents of about a player's strength.</summary>
internal static class Matchmaker
{
    private const int Shortlist = 12;

    /// <summary>One castle level of difference counts as much as this many trophies.</summary>
    private const int TrophiesPerCastleLevel = 600;

    /// <summary>Real players can be raided only while they are away, unshielded and past their first castle level.</summary>
    public static long FindDefender(World world, Avatar attacker, long lastOpponent) => Pick(world, attacker, other =>
        other.Id != lastOpponent
        && (IsComputer(other)
            || (other.CastleLevel > 0
                && other.ShieldEnd <= world.Now
                && !world.Online.ContainsKey(other.Id)
                && !world.Raids.IsUnderAttack(other.Id))));

    public static long FindRaider(World world, Avatar defender) => Pick(world, defender, IsComputer);

    private static bool IsComputer(Standing player) => player.Id <= ComputerPlayers.Count;

    private static long Pick(World world, Avatar player, Func<Standing, bool> isAvailable)
    {
        Standing[] nearest = [.. world.Accounts.Ranking()
            .Where(other => other.Id != player.Id && isAvailable(other))
            .OrderBy(other => Math.Abs((long)other.Trophies - player.Trophies)
                + (Math.Abs((long)other.CastleLevel - player.CastleLevel) * TrophiesPerCastleLevel))
            .Take(Shortlist)];
        return nearest[Random.Shared.Next(nearest.Length)].Id;
    }
}
