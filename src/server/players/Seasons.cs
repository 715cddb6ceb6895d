namespace KJGame.Server;

/// <summary>A season is a calendar month. The world turns over at once, and each player when next opened.</summary>
internal sealed class Seasons(World world)
{
    private const int Unranked = int.MaxValue;

    public DateTime Start => new(world.Now.Year, world.Now.Month, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime PreviousStart => Start.AddMonths(-1);

    public TimeSpan Remaining => Start.AddMonths(1) - world.Now;

    public static int MonthOf(DateTime date) => (date.Year * 12) + date.Month - 1;

    public void RollOver()
    {
        if (MonthOf(world.Now) <= world.Accounts.SeasonMonth)
        {
            return;
        }

        world.Database.InTransaction(() =>
        {
            world.Accounts.BeginSeason(MonthOf(world.Now));
            foreach (LeagueData league in world.Assets.Rows<LeagueData>().Select(row => row.First))
            {
                if (league.SeasonReset > 0)
                {
                    world.Accounts.CapTrophies(league.Id, league.SeasonReset);
                }
            }
        });
    }

    /// <summary>
    /// Ends the seasons that have passed since the village was last brought up to date, after the world's own turn, so
    /// that the last season's ranking holds the figures that the player ended it with. Tells whether one had passed.
    /// </summary>
    public bool BringUpToDate(Avatar avatar)
    {
        RollOver();
        SeasonStats season = avatar.CurrentSeason;
        if (season.Is(Start.Year, Start.Month))
        {
            return false;
        }

        if (season.Enabled)
        {
            int position = world.Accounts.Ranking(lastSeason: true).FindIndex(player => player.Id == avatar.Id);
            avatar.CurrentSeason = season with { Position = position < 0 ? Unranked : position };
        }

        avatar.UpdateSeasonStats(Start.Year, Start.Month, PreviousStart.Year, PreviousStart.Month);
        MoveToLeague(avatar);
        return true;
    }

    /// <summary>Promotes or demotes until the league fits the trophies.</summary>
    public static void MoveToLeague(Avatar avatar)
    {
        int shuffle = avatar.LeagueShuffle;
        for (int step = 0; step < avatar.Assets.Rows<LeagueData>().Count; step++)
        {
            avatar.League = LogicUtils.CalculateLeagueFromTrophies(avatar.Assets, avatar.League, avatar.Trophies, ref shuffle);
        }

        avatar.LeagueShuffle = shuffle;
        avatar.CurrentSeason = avatar.CurrentSeason with { Trophies = avatar.Trophies, League = avatar.League };
    }
}
