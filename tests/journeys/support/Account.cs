namespace KJGame.Journeys.Tests;

/// <summary>The player that a journey starts as. By default: the starting village, with the tutorial done.</summary>
public sealed record Account
{
    /// <summary>A whole village with an army at this castle level, from 1; the starting village when null.</summary>
    public int? Castle { get; init; }

    /// <summary>From 0, just arrived at that castle level, to 1, with everything at its highest.</summary>
    public double Maturity { get; init; } = 0.5;

    /// <summary>Full stores and a heap of gems.</summary>
    public bool IsRich { get; init; }

    public bool IsPastTutorial { get; init; } = true;

    /// <summary>Any further change, made last.</summary>
    public Action<Player>? With { get; init; }

    /// <summary>Enters the player into the server's world, and returns what to log in with.</summary>
    internal (long Id, string Token) CreateIn(World world)
    {
        var (id, token) = NewAccounts.Create(world);
        var player = Castle is { } castle
            ? ComputerPlayers.Create(world.Assets, world.Clock, id, castle - 1, Maturity)
            : world.Load(id);
        player.IsComputer = false;
        if (IsRich)
        {
            Enrich(player);
        }

        if (IsPastTutorial)
        {
            player.Avatar.MissionProgess =
                [.. world.Assets.Rows<MissionData>().Select(row => new MissionProgressSlot { Id = row.Id })];
        }

        With?.Invoke(player);
        player.RestartFood();
        world.Seasons.BringUpToDate(player.Avatar);
        world.Save(player);
        return (id, token);
    }

    private static void Enrich(Player player)
    {
        foreach (var resource in (string[])[ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Food])
        {
            player.Give(resource, player.Avatar.GetResourceCapacity(resource));
        }

        player.Avatar.AddFreeGems(50_000);
    }
}
