namespace KJGame.Server;

/// <summary>The rivals that fill a new world. Each one's village and army follow from its id, the same every time.</summary>
public static class ComputerPlayers
{
    public const int Count = 200;

    private const int RegionsInUse = 4;

    private static readonly string[] s_nameStarts =
    [
        "Alder", "Bram", "Cinder", "Dun", "Elm", "Fen", "Gale", "Hazel", "Ivy", "Juni",
        "Kestrel", "Lark", "Moss", "Nettle", "Oaken", "Pike", "Quill", "Rowan", "Sedge", "Thorn",
    ];

    private static readonly string[] s_nameEnds =
        ["wick", "foot", "beard", "dale", "brook", "helm", "song", "ridge", "fang", "mere", "ling"];

    /// <summary>A player at a castle level (from 0), with every building that level allows and a full deck.</summary>
    /// <param name="maturity">From 0, just arrived at this castle level, to 1, with everything at its highest.</param>
    public static Player Create(AssetManager assets, TimeProvider clock, long id, int castleLevel, double maturity)
    {
        var random = new Random((int)id);
        string village = new VillageDesigner(random).Lay(VillageRoster.For(assets, castleLevel, maturity, random));
        Player player = Player.Found(assets, clock, id, NameOf(id), village);
        player.IsComputer = true;
        foreach (string resource in (string[])[ResourceNames.Gold, ResourceNames.Stones])
        {
            player.Give(resource, (int)(player.Avatar.GetResourceCapacity(resource) * random.Next(25, 85) / 100L));
        }

        player.Give(ResourceNames.Food, player.Avatar.GetResourceCapacity(ResourceNames.Food));
        Muster.TrainAndEquip(player.Avatar, (castleLevel + maturity) / assets.Rows<CastleLevelData>().Count, random);
        return player;
    }

    internal static Player Build(AssetManager assets, TimeProvider clock, Standing standing)
    {
        double maturity = new Random(~(int)standing.Id).NextDouble();
        Player player = Create(assets, clock, standing.Id, standing.CastleLevel, maturity);
        Avatar avatar = player.Avatar;
        avatar.Trophies = standing.Trophies;
        avatar.League = standing.League;
        avatar.ExpLevels = standing.ExpLevels;
        avatar.MultiplayerAttacksWon = standing.AttacksWon;
        avatar.MultiplayerDefensesWon = standing.DefensesWon;
        DateTime now = clock.UtcNow();
        avatar.CurrentSeason = new SeasonStats(
            true, -1, now.Month, now.Year, standing.Trophies, standing.League,
            standing.AttacksWon, standing.AttacksLost, standing.DefensesWon, standing.DefensesLost);
        return player;
    }

    /// <summary>Enters the players twice with different luck, so that the world starts with a past season too.</summary>
    internal static void Seed(World world)
    {
        Enter(world, new Random(1));
        world.Accounts.BeginSeason(Seasons.MonthOf(world.Now));
        world.Accounts.RemoveAll();
        Enter(world, new Random(2));
    }

    private static void Enter(World world, Random luck)
    {
        AssetManager assets = world.Assets;
        int castleLevels = assets.Rows<CastleLevelData>().Count;
        int topTrophies = assets.Rows<LeagueData>()[^1].First.DemoteLimit * 11 / 10;
        int expLevels = assets.Rows<ExperienceLevelData>().Count;
        for (int id = 1; id <= Count; id++)
        {
            double progress = (double)(id - 1) / Count;
            int trophies = luck.Next(10, 60) + (int)(topTrophies * Math.Pow(progress, 1.6) * luck.Next(92, 108) / 100);
            int league = LogicUtils.CalculateLeagueDataFromTrophies(assets, trophies, ascentingOrder: true).Id;
            int region = assets.Rows<RegionData>()[id % Math.Min(RegionsInUse, assets.Rows<RegionData>().Count)].Id;
            int expLevel = Math.Min(expLevels, 2 + (int)(progress * progress * 60) + (id % 3));
            int fights = 4 + (int)(progress * 60);
            world.Accounts.Add(new Standing(id, NameOf(id), trophies, league, expLevel, (int)(progress * castleLevels), region)
            {
                AttacksWon = luck.Next(fights / 2, fights),
                AttacksLost = luck.Next(fights / 3),
                DefensesWon = luck.Next(fights / 3),
                DefensesLost = luck.Next(fights / 2),
                Created = world.Now,
            });
        }
    }

    // The two lists' lengths share no factor, so no name repeats before every pair is used.
    private static string NameOf(long id) => s_nameStarts[id * 7 % s_nameStarts.Length] + s_nameEnds[id % s_nameEnds.Length];
}
