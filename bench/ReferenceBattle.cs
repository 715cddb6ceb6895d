/*
 * Builds an attacker and a defender from the game tables, fights one battle between them and
 * returns it finished, or as a recording. Fight takes the attacker's orders one by one, checks
 * each against the battle as it then stands, and executes it 12 ticks after the one before.
 * Content and Tables are loaded once and shared with the other benchmarks.
 */
namespace KJGame.Bench;

/// <summary>A fully built top-level village with 250 walls, against a hundred units with heroes and spells.</summary>
internal static class ReferenceBattle
{
    private const int Walls = 250;
    private const int Troops = 100;
    private const int TicksBetweenGroups = 12;
    private const int FightTicks = 120 * TimeUtils.TicksPerSecond;

    public static IPackagedFiles Content { get; } = new FolderFiles(Path.Combine(AppContext.BaseDirectory, "rules"));

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below Content, which it reads.
    /// </summary>
    public static AssetManager Tables { get; } = GameTables.LoadPresent(Content);

    /// <summary>Fights the battle once, to have it as a recording.</summary>
    public static ReplayHomeDataMessage Record() => Fight().ToRecording();

    /// <summary>Fights the battle to its end.</summary>
    public static Battle Fight()
    {
        var battle = new Battle(Tables, TimeProvider.System, Battle.Between(Attacker(), Defender()));
        int tick = 3;
        // Orders is lazy: each order is made only after the one before has been executed. The
        // first runs at tick 3 + 12 = 15, the second at 27.
        foreach (Command order in Orders(battle.Attacker.Avatar))
        {
            // The server would take each of these from a game.
            if (battle.Refusal(order) is { } unfair)
            {
                throw new InvalidOperationException(unfair);
            }

            battle.Execute(order, tick += TicksBetweenGroups);
        }

        battle.Finish(FightTicks);
        return battle;
    }

    private static int TopLevel => Tables.Rows<CastleLevelData>().Count - 1;

    private static Player Attacker()
    {
        Player player = ComputerPlayers.Create(Tables, TimeProvider.System, id: 1, TopLevel, maturity: 1);
        player.Avatar.SetResourceCapacity(LogicUtils.ResourceName2Id(Tables, ResourceNames.Food), 5000);
        player.Give(ResourceNames.Food, 5000);
        return player;
    }

    private static Player Defender()
    {
        // One seeded generator serves the roster and then the layout, so swapping those calls
        // could change the village.
        var random = new Random(2);
        List<Piece> roster = VillageRoster.For(Tables, TopLevel, maturity: 1, random);
        Piece wall = roster.First(piece => piece.IsWall);
        // Replaces the roster's own walls with 250 repeats of its first; a roster without any wall
        // has already thrown above.
        roster = [.. roster.Where(piece => !piece.IsWall), .. Enumerable.Repeat(wall, Walls)];
        return Player.Found(Tables, TimeProvider.System, id: 2, "Reference", new VillageDesigner(random).Lay(roster));
    }

    private static IEnumerable<Command> Orders(Avatar army)
    {
        const int GroupSize = 4;
        for (int group = 0; group < Troops / GroupSize; group++)
        {
            // Groups take the deck's slots in turn: with three slots, group 4 gets index 1. The 25
            // groups stand from y 1000 to 3880.
            int slot = army.UnitsDeck[group % army.UnitsDeck.Count].Id;
            yield return new PlaceCharacterCommand { SlotId = slot, Amount = GroupSize, X = 200, Y = 1000 + (group * 120) };
        }

        foreach (HeroDeckSlot slot in army.HeroesDeck)
        {
            yield return new PlaceHeroCommand { SlotId = slot.Id, X = 200, Y = 2500 };
            yield return new ActivateHeroAbilityCommand { HeroDataId = slot.HeroId };
        }

        foreach (SpellDeckSlot slot in army.SpellsDeck)
        {
            yield return new CastSpellCommand { SlotId = slot.Id, X = 1500, Y = 2200 + (slot.Id * 300) };
        }
    }
}
