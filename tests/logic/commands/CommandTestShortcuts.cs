namespace KJGame.Logic.Tests;

/// <summary>What the command tests keep asking of a home.</summary>
internal static class CommandTestShortcuts
{
    /// <summary>All that a server would store of the player.</summary>
    public static string Stored(this TestHome home)
    {
        OwnHomeDataMessage data = home.Level.OwnHomeData;
        var avatar = new MemoryStream();
        data.OwnAvatarData?.WriteMessageComponent(new MessageWriter(avatar));
        return $"{data.OwnVillageData?.VillageJson} {Convert.ToHexString(avatar.ToArray())}";
    }

    /// <summary>Asserts that the command fails with that error and leaves the player as it was.</summary>
    public static void Refuses(this TestHome home, Command command, string error)
    {
        home.RunTicks(home.Tick < 0 ? 1 : 0);
        string before = home.Stored();
        int freeWorkers = home.Village.WorkerManager.FreeWorkers;

        Assert.Contains(error, Assert.ThrowsAny<Exception>(() => home.Execute(command)).Message);

        Assert.Equal(before, home.Stored());
        Assert.Equal(freeWorkers, home.Village.WorkerManager.FreeWorkers);
    }

    public static int IdOf(this TestHome home, string name) =>
        home.Village.VillageObjects.First(obj => obj.Name == name).Id;

    public static Building Buy(this TestHome home, string name, int x, int y)
    {
        home.Execute(new BuyBuildingCommand { BuildingDataID = home.Assets.Id<BuildingData>(name), X = x, Y = y });
        return home.Village.All<Building>(name)[^1];
    }

    public static int Stock(this Building building, string resource = ResourceNames.Gold) =>
        building.RequireComponent<ResourceAmountComponent>().GetAmount(building.Assets.Id<ResourceData>(resource));
}
