/*
 * Builds ranking replies from the accounts' standings. Global and Local differ in the response
 * type and the filter that they hand to Fill, which filters both last season's ranking and the one
 * asked for. Row and Describe then turn each shown standing into an entry that carries its place
 * in both. Ranks and positions count from 0.
 */
namespace KJGame.Server;

/// <summary>Answers the requests for the world's and the region's best players.</summary>
internal static class Rankings
{
    private const int Rows = 200;
    private const int Royalty = 3;

    /// <summary>The server knows nothing of where people live, so all of them share the first region.</summary>
    public static int HomeRegion(AssetManager assets) => assets.Rows<RegionData>()[0].Id;

    public static Message Global(World world, long viewer, bool lastSeason) =>
        Fill(new AvatarRankingsListResponseMessage(), world, viewer, lastSeason, _ => true);

    public static Message Local(World world, long viewer, bool lastSeason)
    {
        int region = world.Accounts.Find(viewer)?.Region ?? 0;
        var response = new AvatarLocalRankingsListResponseMessage { Region = region };
        return Fill(response, world, viewer, lastSeason, player => player.Region == region);
    }

    private static Message Fill(
        RankingsResponseMessage response, World world, long viewer, bool lastSeason, Predicate<Standing> counts)
    {
        Seasons seasons = world.Seasons;
        // The turn of the season must come before the rankings are read, or the first request of a
        // new month would show the old season as current.
        seasons.RollOver();
        List<Standing> last = world.Accounts.Ranking(lastSeason: true).FindAll(counts);
        List<Standing> shown = lastSeason ? last : world.Accounts.Ranking().FindAll(counts);
        int position = shown.FindIndex(player => player.Id == viewer);
        // The viewer is sought in the whole filtered list, not just the rows sent. One who is
        // missing there still gets league and trophies from the current account, if it exists.
        Standing? own = position < 0 ? world.Accounts.Find(viewer) : shown[position];

        response.Rankings = [.. shown.Take(Rows).Select(Row)];
        response.TopRankings = [.. last.Take(Royalty).Select(Row)];
        response.RemaingTimeUntilSeasonEnds = seasons.Remaining;
        (response.SeasonYear, response.SeasonMonth) = (seasons.Start.Year, seasons.Start.Month);
        (response.PreviousSeasonYear, response.PreviousSeasonMonth) = (seasons.PreviousStart.Year, seasons.PreviousStart.Month);
        response.League = own?.League ?? 0;
        response.Trophies = own?.Trophies ?? 0;
        // Position 0 means both first place and no place; Ranked tells them apart.
        response.Position = Math.Max(position, 0);
        response.Ranked = position >= 0;
        return response;

        AvatarRankingEntryMessageComponent Row(Standing player, int rank) =>
            Describe(player, rank, last.FindIndex(other => other.Id == player.Id), seasons.PreviousStart);
    }

    /// <summary>
    /// A player absent from last season's list gets the present rank as the previous one, so no
    /// rise or fall appears, and PreviousSeasonEnabled is false.
    /// </summary>
    private static AvatarRankingEntryMessageComponent Describe(Standing player, int rank, int lastRank, DateTime lastSeason) => new()
    {
        UserId = player.Id,
        HomeId = player.Id,
        UserName = player.Name,
        Rank = rank,
        PreviousRank = lastRank < 0 ? rank : lastRank,
        Trophies = player.Trophies,
        League = player.League,
        ExpLevels = player.ExpLevels,
        AttacksWon = player.AttacksWon,
        AttacksLost = player.AttacksLost,
        DefensesWon = player.DefensesWon,
        DefensesLost = player.DefensesLost,
        PreviousSeasonEnabled = lastRank >= 0,
        PreviousSeasonRank = Math.Max(lastRank, 0),
        PreviousSeasonYear = lastSeason.Year,
        PreviousSeasonMonth = lastSeason.Month,
    };
}
