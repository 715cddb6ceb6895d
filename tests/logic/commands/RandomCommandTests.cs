/*
 * Plays long random games on a village to find crashes and states that cannot be saved or loaded.
 * Play builds the home and then repeats its steps: RandomCommand fills a command by reflection,
 * the home executes it, time passes and a snapshot is taken. Refusals are expected and pass unless
 * they look like a null reference or a bad index. One seeded Random makes the choices of a game,
 * so a failure can be repeated from its seed.
 */
using System.Reflection;

namespace KJGame.Logic.Tests;

/// <summary>Whatever a player sends, accepted or refused, the village still ticks, packs and loads.</summary>
public class RandomCommandTests
{
    private static readonly int[] s_homeCommands =
    [
        500, 502, 503, 504, 505, 507, 510, 512, 514, 516, 518, 519, 520, 521, 523, 545, 569, 573, 599, 1002, 1004,
        1005, 1008, 1009, 1010, 1028, 1029, 1030, 1031, 1032, 1033, 1034, 1035, 1041, 1042, 1045, 1049, 1053,
    ];

    [Fact]
    public void RandomCommandsNeverBreakAVillage()
    {
        for (int seed = 0; seed < 8; seed++)
        {
            Play(new Random(seed));
        }
    }

    private static void Play(Random random)
    {
        using TestHome home = new LevelBuilder().Castle(level: 1)
            .Building("Food Storage", 5, 5).Building("Garrison", 10, 5).Building("Workshop", 15, 5)
            .Building("Hero Altar", 20, 5).Obstacle("Tree", 5, 15).Obstacle("Tombstone", 9, 15).Trap("Bomb", 12, 15)
            .Resources(gold: 5000, food: 20, gems: 5000).Home();
        for (int i = 0; i < 600; i++)
        {
            Command command = RandomCommand(home, random);
            Exception? refusal = Record.Exception(() => home.Execute(command));
            // Matched by text, so that an exception of another type carrying this message is
            // caught too.
            Assert.DoesNotContain("Object reference", refusal?.Message ?? "");
            Assert.IsNotType<IndexOutOfRangeException>(refusal);
            home.Skip(TimeSpan.FromSeconds(random.Next(1, 10)));
            home.Snapshot();
        }

        using TestHome reloaded = home.Reload();
        // A builder lost or gained by saving and loading would show here.
        Assert.Equal(home.Village.WorkerManager.FreeWorkers, reloaded.Village.WorkerManager.FreeWorkers);
        reloaded.RunTicks(10);
        Assert.All(reloaded.Avatar.ResourcesAmount, slot => Assert.True(slot.Amount >= 0));
    }

    private static Command RandomCommand(TestHome home, Random random)
    {
        Command command = CommandFactory.Create(Pick(s_homeCommands, random));
        foreach (PropertyInfo field in command.GetType().GetProperties())
        {
            // Flags and lists keep the values of a new command. One int in twenty becomes an
            // extreme such as int.MinValue, whatever the property's name.
            if (field.CanWrite && field.PropertyType == typeof(int))
            {
                field.SetValue(command, RandomValue(field.Name, home, random));
            }
        }

        // The embedded command is drawn the same way and may be a carrier itself, so the chain
        // ends when another kind is picked.
        if (command is CarrierCommand carrier)
        {
            (carrier.EmbedCommand, carrier.Command) = (true, RandomCommand(home, random));
        }

        return command;
    }

    // Mostly of the sort that the field expects, so that many commands get past their first check.
    private static int RandomValue(string field, TestHome home, Random random) => field switch
    {
        _ when random.Next(20) == 0 => Pick([int.MinValue, -1, 0, 999_999, 500_000_511, int.MaxValue], random),
        "X" or "Y" or "ResourceAmount" => random.Next(50),
        "SlotId" => random.Next(3),
        _ when field.Contains("Data") => KindOf(field) * 1_000_000 + random.Next(field[0] == 'B' ? 15 : 4),
        _ => Pick([.. home.Village.VillageObjects.Select(obj => obj.Id)], random),
    };

    /// <summary>
    /// BuildingDataID is cut before Data and leads to the table of BuildingData, while Unit and
    /// Beast fields lead to CharacterData. The name must contain Data, and Single throws unless
    /// exactly one table fits.
    /// </summary>
    private static int KindOf(string field)
    {
        string table = field[..field.IndexOf("Data")].Replace("Unit", "Character").Replace("Beast", "Character");
        return CsvData.GetKindID(GameTables.All.Single(each => each.DataType.Name == $"{table}Data").DataType);
    }

    /// <summary>
    /// The array must not be empty: Next(0) returns 0, which is then no valid index.
    /// </summary>
    private static int Pick(int[] values, Random random) => values[random.Next(values.Length)];
}
