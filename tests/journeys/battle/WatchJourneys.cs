using KJGame.Client.Battle;
using KJGame.Client.Battlefield;
using KJGame.Client.Editing;
using KJGame.Stage;
using Xunit.Abstractions;

namespace KJGame.Journeys.Tests;

/// <summary>
/// Battles fought to be looked at: between them, every kind of troop, beast, hero and spell takes the field, and the
/// defences and traps of the villages fight back. The pictures land among the screenshots.
/// </summary>
public class WatchJourneys(ITestOutputHelper output)
{
    /// <summary>How many of each kind an army takes into one battle.</summary>
    private const int Troops = 5, Beasts = 2, Spells = 3, Heroes = 2;

    private const int Battles = 3;

    [Fact]
    public void EveryKindFightsInOneOfThreeBattlesAndIsHeard()
    {
        using var game = Game.AtHome(Army(battle: 0));
        game.Patience = TimeSpan.FromSeconds(60);
        var heard = new HashSet<string>();
        var fielded = new List<string>();
        var defending = new List<string>();
        for (var battle = 0; battle < Battles; battle++)
        {
            if (battle > 0)
            {
                game.Relaunch(change: player =>
                {
                    var food = player.Avatar;
                    player.Give(ResourceNames.Food, food.GetResourceCapacity(ResourceNames.Food) - food.GetResourceAmount(ResourceNames.Food));
                    Equip(player, battle);
                });
            }

            defending.AddRange(Defences(game));
            fielded.AddRange(Fight(game, battle));
            heard.UnionWith(game.Sounds);
        }

        var assets = game.App.Assets;
        var silent = new List<string>();
        foreach (var name in fielded.Distinct())
        {
            var (attack, die) = Sounds(assets, name);
            output.WriteLine($"{name}: attack {Heard(attack)}, death {Heard(die)}");
            if (attack.Length > 0 && !attack.Any(heard.Contains))
            {
                silent.Add(name);
            }
        }

        // The villages are the computer players' own: what they hold is reported, not required.
        foreach (var name in defending.Distinct().Order())
        {
            var (attack, die) = Sounds(assets, name);
            output.WriteLine($"{name} (defending): attack {Heard(attack)}, destruction {Heard(die)}");
        }

        string Heard(string[] clips) => clips.Length == 0 ? "none in the tables" : clips.Any(heard.Contains) ? "heard" : "silent";

        string[] every =
        [
            .. Every<CharacterData>(assets, troop => troop.BarrackLevel > 0 || troop.BeastiaryLevel > 0),
            .. Every<HeroData>(assets, _ => true),
            .. Every<SpellData>(assets, spell => spell.SpellForgeLevel > 0),
        ];
        Assert.Equal(every.Order(), fielded.Distinct().Order());
        Assert.Empty(silent);
    }

    /// <summary>The defences and traps of the village that the next battle is fought in.</summary>
    private static IEnumerable<string> Defences(Game game)
    {
        game.FindOpponent();
        var village = game.Village;
        return
        [
            .. village.GetBuildings().Where(it => it is { IsNullFlag: false, CurrentData.BuildingClass: "Defense" })
                .Select(it => it.CurrentData.Name),
            .. village.GetTraps().Where(it => it is { IsNullFlag: false }).Select(it => it.CurrentData.Name),
        ];
    }

    /// <summary>Sends the whole deck in beside the castle and takes pictures of the fight.</summary>
    private static IEnumerable<string> Fight(Game game, int battle)
    {
        var tile = game.LandingTile;
        var castle = game.Village.Castle.Bound().Tile;
        var between = new Vec2Int((tile.x + castle.x) / 2, (tile.y + castle.y) / 2);
        var deck = game.Stored().Avatar;
        var assets = game.App.Assets;
        for (var i = 0; i < Heroes && i < deck.HeroesDeck.Count; i++)
        {
            game.Deploy($"Hero{i}", tile);
        }

        for (var i = 0; i < Beasts && i < deck.BeastsDeck.Count; i++)
        {
            game.Deploy($"Beast{i}", tile);
        }

        for (var i = 0; i < Troops && i < deck.UnitsDeck.Count; i++)
        {
            game.Deploy($"Troop{i}", tile, 2);
        }

        for (var i = 0; i < Spells && i < deck.SpellsDeck.Count; i++)
        {
            game.Deploy($"Spell{i}", between);
        }

        game.Tap("AbilityCard");

        // The army starts out near the edge; the camera waits a little way in, above the deploy bar.
        var watched = new Vec2Int(((2 * tile.x) + castle.x) / 3, (((2 * tile.y) + castle.y) / 3) + 2);
        game.LookAt(watched).Scroll(game.PointOf(watched), 3).Frames(2);
        for (var shot = 0; shot < 5; shot++)
        {
            game.Hurry(shot < 2 ? 0.5 : 4).Frames(3).Screenshot($"watch-{battle}-{shot}");
        }

        game.GiveUp().Tap("ResultHome");
        game.UntilHome();
        return
        [
            .. deck.UnitsDeck.Select(slot => assets.Data<CharacterData>(slot.UnitId).Name),
            .. deck.BeastsDeck.Select(slot => assets.Data<CharacterData>(slot.UnitId).Name),
            .. deck.HeroesDeck.Select(slot => assets.Data<HeroData>(slot.HeroId).Name),
            .. deck.SpellsDeck.Select(slot => assets.Data<SpellData>(slot.SpellId).Name),
        ];
    }

    private static Account Army(int battle) => new()
    {
        Castle = 8,
        Maturity = 1,
        IsRich = true,
        With = player =>
        {
            // Multiplayer opens with the third village of the campaign.
            player.Avatar.NpcStars =
                [.. player.Level.Assets.Rows<NpcData>().Take(3).Select(row => new NpcStarSlot(row.Id, 1))];
            Equip(player, battle);
        },
    };

    /// <summary>Each battle takes the next kinds of each sort, from the first again when they run out.</summary>
    private static void Equip(Player player, int battle)
    {
        var avatar = player.Avatar;
        int[] Next(IEnumerable<Slot> unlocked, int each)
        {
            int[] ids = [.. unlocked.Select(slot => slot.Id)];
            return [.. Enumerable.Range(battle * each, each).Select(i => ids[i % ids.Length])];
        }

        var troops = Next(avatar.UnitsUnlocked, Troops);
        var beasts = Next(avatar.BeastsUnlocked, Beasts);
        var spells = Next(avatar.SpellsUnlocked, Spells);
        var heroes = Next(avatar.HeroesUnlocked, Heroes);
        avatar.UnitsDeck = [.. avatar.UnitsDeck.Zip(troops, (slot, id) => new UnitDeckSlot(slot.Id, id))];
        avatar.BeastsDeck = [.. avatar.BeastsDeck.Zip(beasts, (slot, id) => new BeastDeckSlot(slot.Id, id))];
        avatar.SpellsDeck = [.. avatar.SpellsDeck.Zip(spells, (slot, id) => new SpellDeckSlot(slot.Id, id))];
        avatar.HeroesDeck = [.. avatar.HeroesDeck.Zip(heroes, (slot, id) => new HeroDeckSlot(slot.Id, id))];
    }

    private static IEnumerable<string> Every<T>(AssetManager assets, Func<T, bool> fights) where T : CsvData =>
        assets.Rows<T>().Select(row => row.First).Where(fights).Select(data => data.Name);

    /// <summary>The clips of a kind's attack (or its cast, for a spell) and of its death.</summary>
    private static (string[] Attack, string[] Die) Sounds(AssetManager assets, string name)
    {
        string[] Of(params string?[] effects) => [.. effects.OfType<string>()
            .SelectMany(effect => assets.Rows<EffectData>().Find(effect)?.DataArray ?? [])
            .Select(level => level?.Sound).OfType<string>().Where(sound => sound.Length > 0)];

        return assets.Rows<BuildingData>().Find(name)?.First is { } defence
            ? (Of(defence.AttackEffect, defence.HitEffect), Of(defence.DestroyEffect))
            : assets.Rows<TrapData>().Find(name)?.First is { } trap
            ? (Of(trap.Effect, trap.HitEffect, trap.TriggeredEffect), [])
            : assets.Rows<HeroData>().Find(name)?.First is { } hero
            ? (Of(hero.AttackEffect, hero.HitEffect), Of(hero.DieEffect))
            : assets.Rows<SpellData>().Find(name)?.First is { } spell
                ? (Of(spell.DeployEffect, spell.HitEffect), [])
                : assets.Rows<CharacterData>().Find(name)?.First is { } troop
                    ? (Of(troop.AttackEffect, troop.HitEffect), Of(troop.DieEffect))
                    : ([], []);
    }
}
