/*
 * Removes the obstacles whose clearing has finished, then spawns new ones as far as stored due
 * times, room and castle level allow. Process is the way in: it builds one random generator from
 * the stored seed, hands it first to the general obstacles and then to the chests, and stores a
 * further draw as the next seed. The order and number of draws therefore decide the outcome, and
 * an extra draw anywhere shifts what follows. Due times are Unix seconds, compared with the
 * village's last tick, and move on only when an obstacle is spawned.
 */
namespace KJGame.Logic.Objects;

/// <summary>
/// Grows back what the player cleared. The same stored state, village and time always give the same obstacles on the
/// same tiles. The simulation never runs it by itself: whoever keeps the village does, when it loads it.
/// </summary>
public sealed class ObstacleBalancer(Village village)
{
    internal const int SecondsPerHour = 3600;

    /// <summary>
    /// A failed attempt changes neither the due time nor the count still wanted, so without this
    /// limit a crowded map would keep the spawn loops running.
    /// </summary>
    private const int MaxFailures = 100;

    /// <summary>Weights are percentages, and the roll against them includes 100.</summary>
    private const int RollLimit = 101;

    private ObstacleRespawnVars Vars => village.ObstacleRespawnVars;

    private int Now => TimeUtils.ToUnixTimestamp(village.LastTickTime);

    private int CastleLevel => village.Castle?.UpgradeLevel ?? 0;

    private IEnumerable<Obstacle> Obstacles => village.GetObstacles().OfType<Obstacle>();

    private IEnumerable<ObstacleData> Kinds =>
        village.Assets.Rows<ObstacleData>().Select(row => row[0]).OfType<ObstacleData>();

    private IEnumerable<ObstacleData> Chests => Kinds.Where(ObstacleRespawnVars.IsChest);

    /// <summary>Applies the respawns that are due at the village's last tick.</summary>
    public void Process()
    {
        // Cleared obstacles still sit in the table and would count against the limits below, so
        // they go first.
        RemoveClearedObstacles();
        Spawn();
    }

    /// <summary>The seconds between two trees or stones.</summary>
    internal static int GetRespawnPeriod(AssetManager assets) =>
        assets.Global("OBSTACLE_RESPAWN_HOURS").NumberValue * SecondsPerHour;

    /// <summary>
    /// Each pass settles the last open slot, so n items cost n - 1 draws: three items draw below 3,
    /// then below 2.
    /// </summary>
    private static void Shuffle(List<ObstacleData> items, SubtractiveRandom random)
    {
        for (int count = items.Count; count > 1; count--)
        {
            int other = random.Next(count);
            (items[other], items[count - 1]) = (items[count - 1], items[other]);
        }
    }

    private void RemoveClearedObstacles()
    {
        foreach (Obstacle obstacle in Obstacles.Where(obstacle => obstacle.IsCleared))
        {
            village.VillageObjects.Remove(obstacle);
        }
    }

    private void Spawn()
    {
        // A seed of 0 marks a cycle that has not started, so the first due times are set before
        // anything is compared with them.
        if (Vars.RespawnSeed == 0)
        {
            StartCycle();
        }

        var random = new SubtractiveRandom(Vars.RespawnSeed);
        SpawnGeneralObstacles(random);
        SpawnChests(random);
        Vars.RespawnSeed = random.Next();
    }

    private void StartCycle()
    {
        Vars.RespawnSeed = TimeUtils.ToUnixTimestamp(village.Level.Clock.UtcNow());
        Vars.ObstacleUnixTime = Now + village.Assets.Global("OBSTACLE_RESPAWN_HOURS_INIT").NumberValue * SecondsPerHour;
        foreach (ObstacleData chest in Chests)
        {
            Vars.SetChestTime(chest, Now + chest.RespawnHoursInit * SecondsPerHour);
        }
    }

    private void SpawnGeneralObstacles(SubtractiveRandom random)
    {
        CsvDataRowCollection<ObstacleSpawnData> stages = village.Assets.Rows<ObstacleSpawnData>();
        // Past the last row the stage stays there: with 5 rows, a sequence of 7 reads row 4,
        // whereas the follow-ups of a clearing wrap round to row 2.
        int max = stages[Math.Min(Vars.SpawnSequence, stages.Count - 1)][0]?.MaxObstacles ?? 0;
        int room = max - CountRespawnableButChestObstacles();
        int failures = 0;
        // Missed periods are caught up in one run: with a period of 8 hours and a due time 20
        // hours ago, three obstacles spawn if there is room, and the next is due in 4 hours.
        while (room > 0 && Vars.ObstacleUnixTime <= Now && failures < MaxFailures)
        {
            if (GetRandomObstacleData(random) is not { } data)
            {
                Console.WriteLine("ObstacleData. Something when wrong selecting random obstacle to spawn");
                failures++;
            }
            else if (TrySpawn(data, random))
            {
                Vars.ObstacleUnixTime += GetRespawnPeriod(village.Assets);
                room--;
            }
            else
            {
                failures++;
            }
        }
    }

    private void SpawnChests(SubtractiveRandom random)
    {
        foreach (ObstacleData chest in Chests)
        {
            // A chest kind that is still locked keeps its due time.
            if (Vars.GetChestTime(chest) > Now || !IsUnlocked(chest))
            {
                continue;
            }

            int missing = CountRemainingObstaclesToSpawnOf(chest);
            int failures = 0;
            while (missing > 0 && failures < MaxFailures)
            {
                if (TrySpawn(chest, random))
                {
                    Vars.SetChestTime(chest, Vars.GetChestTime(chest) + chest.RespawnHours * SecondsPerHour);
                    missing--;
                }
                else
                {
                    failures++;
                }
            }
        }
    }

    /// <summary>
    /// UpgradeLevel counts from 0: a ClearCastleLevel of 3 needs an UpgradeLevel of 2.
    /// </summary>
    private bool IsUnlocked(ObstacleData data) => CastleLevel >= data.ClearCastleLevel - 1;

    private int CountRespawnableButChestObstacles() => Obstacles.Count(obstacle =>
        (obstacle.Data.RespawnWeight > 0 || obstacle.Data.RespawnHours > 0)
        && !ObstacleRespawnVars.IsChest(obstacle.Data));

    /// <summary>
    /// More obstacles than MaxCount give 0, not a negative number.
    /// </summary>
    private int CountRemainingObstaclesToSpawnOf(ObstacleData data) =>
        Math.Max(data.MaxCount - Obstacles.Count(obstacle => obstacle.DataId == data.Id), 0);

    /// <summary>Rolls against the weights; null when they add up to no more than the roll.</summary>
    private ObstacleData? GetRandomObstacleData(SubtractiveRandom random)
    {
        List<ObstacleData> candidates = [.. Kinds.Where(data => data.RespawnWeight > 0 && IsUnlocked(data))];
        if (candidates.Count == 0)
        {
            return null;
        }

        Shuffle(candidates, random);
        // With weights 20 and 50, rolls 0 to 19 take the first, 20 to 69 the second, and 70 to 100
        // give null, which the caller counts as a failure.
        int roll = random.Next(0, RollLimit);
        int total = 0;

        // This ordering is stable by contract: equal weights keep their shuffled order on every machine.
        foreach (ObstacleData candidate in candidates.OrderBy(data => data.RespawnWeight))
        {
            total += candidate.RespawnWeight;
            if (total > roll)
            {
                return candidate;
            }
        }

        return null;
    }

    private bool TrySpawn(ObstacleData data, SubtractiveRandom random)
    {
        if (FindRandomEmptyTile(data, random) is { } tile && village.VillageObjects.HasRoom(Obstacle.Kind))
        {
            Obstacle.GetInstance(village, data, tile);
            return true;
        }

        Console.WriteLine($"ObstacleData. Could not spawn obstacle '{data.Name}'");
        return false;
    }

    private Vec2Int? FindRandomEmptyTile(ObstacleData data, SubtractiveRandom random)
    {
        // Only the start is random, at two draws however many tiles are then tried; the upper
        // bounds keep the footprint at the start inside the map.
        var start = new Vec2Int(random.Next(0, Map.TILES_X - data.Width), random.Next(0, Map.TILES_Y - data.Height));
        foreach (Vec2Int offset in Spiral.Values)
        {
            Vec2Int tile = start + offset;
            if (village.IsAreaBuildable(new FixRect(tile.x, tile.y, data.Width, data.Height), 0))
            {
                return tile;
            }
        }

        return null;
    }
}
