namespace KJGame.Journeys.Tests;

/// <summary>The villagers who wander about a home village that is left alone.</summary>
public class VillagerJourneys
{
    /// <summary>
    /// The starting village's forest has trees whose doors lie inside the next tree: a villager sent there finds no
    /// way, and the path finder says so on the console each time.
    /// </summary>
    [Fact]
    public void VillagersOfAQuietVillageOnlySetOffForPlacesTheyCanReach()
    {
        using var game = Game.AtHome();
        game.Patience = TimeSpan.FromMinutes(5);
        var console = Console.Out;
        var log = new StringWriter();
        Console.SetOut(TextWriter.Synchronized(log));
        try
        {
            game.Hurry(120);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.DoesNotContain("TAkE SCREENSHOT", log.ToString(), StringComparison.Ordinal);
        Assert.Contains(game.Village.GetCharacters(), it => !it.IsNullFlag);
    }
}
