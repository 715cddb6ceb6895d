namespace KJGame.Server;

/// <summary>Founds the village of someone who logs in for the first time.</summary>
internal static class NewAccounts
{
    private const string StartingVillage = "level/starting_village.json";
    private const string StartingName = "Newcomer";

    /// <summary>Returns the new account's id and its token.</summary>
    public static (long Id, string Token) Create(World world)
    {
        long id = world.Accounts.NextId;
        string village = world.Options.Content.ReadAllText(StartingVillage);
        Player player = Player.Found(world.Assets, world.Clock, id, StartingName, village);

        // The village comes built, and its buildings count towards the tasks to upgrade them as built ones do.
        foreach (Building building in player.Village.GetBuildings().OfType<Building>())
        {
            player.Level.Achievements.Set("upgrade", building.UpgradeLevel + 1, building.Name);
        }

        player.Give(ResourceNames.Gold, world.Global("STARTING_GOLD"));
        player.Give(ResourceNames.Stones, world.Global("STARTING_STONES"));
        player.Give(ResourceNames.Food, world.Global("STARTING_FOOD"));
        player.Avatar.AddFreeGems(world.Global("STARTING_GEMS"));
        player.Avatar.FoodGiftsLeft = world.Global("STARTING_FOOD_GIFTS");
        player.RestartFood();
        world.Seasons.BringUpToDate(player.Avatar);

        string token = "";
        world.Database.InTransaction(() =>
        {
            int region = Rankings.HomeRegion(world.Assets);
            world.Accounts.Add(new Standing(id, StartingName, 0, player.Avatar.League, 1, 0, region) { Created = world.Now });
            world.Save(player);
            token = world.Credentials.IssueToken(id);
        });
        return (id, token);
    }
}
