/*
 * Casts spells from the attacker's side at (2300, 2500), near the defender's castle, and checks
 * the ticks, targets and end of their effects. `Cast` takes a spell from `GetInstance` and starts
 * it, after which the battle is stepped and hitpoints are compared. The castle starts with 1000,
 * so its loss counts the hits.
 */
namespace KJGame.Logic.Tests;

/// <summary>When spells hit, and whom.</summary>
public sealed class SpellTests : IDisposable
{
    private readonly TestBattle _battle = Arena.Open();

    private Building Castle => _battle.Defender.Village.First<Building>();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_spell_hits_at_its_intervals_even_when_recycled_from_one_that_was_cut_off()
    {
        // Stopped in mid-course and removed, so that a spell object used again would carry old
        // timing into the next cast if it were not reset.
        Spell cutOff = Cast("Fireball");
        _battle.RunTicks(5);
        _battle.Attacker.Village.VillageObjects.Remove(cutOff);
        int start = _battle.Tick;
        List<int> hits = [];

        Cast("Pulse").Hit += (_, _) => hits.Add(_battle.Tick - start);
        _battle.RunUntil(() => _battle.Attacker.Village.All<Spell>().Length == 0);

        Assert.Equal([1, 60, 119], hits);
        // Three hits of 10 take the castle from 1000 to 970. The spell stays in the village for
        // 599 ticks after its last hit.
        Assert.Equal((119 + 599, 970), (_battle.Tick - start, Castle.Hitpoints));
    }

    [Fact]
    public void A_healing_spell_mends_and_buffs_its_own_side_in_range()
    {
        Character near = _battle.Put("Dummy", 2200, 2500);
        Character far = _battle.Put("Dummy", 1500, 2500);
        Array.ForEach<VillageObject>([near, far, Castle], victim => victim.Hurt(50));

        Cast("Blessing");
        _battle.RunTicks(2);

        // Everyone starts 50 short. The troop 100 away gains 30 and has its damage doubled; the
        // one 800 away and the enemy castle gain nothing.
        Assert.Equal((80, 50, 950), (near.Hitpoints, far.Hitpoints, Castle.Hitpoints));
        Assert.Equal((40, 20), (near.StatsComp.Get(Stat.Damage_now), far.StatsComp.Get(Stat.Damage_now)));
    }

    [Fact]
    public void A_spell_stops_with_the_battle()
    {
        Cast("Pulse");
        _battle.RunTicks(1);

        _battle.Field.EndBattle();
        _battle.RunSeconds(3);

        Assert.Equal(990, Castle.Hitpoints);
    }

    [Fact]
    public void A_spell_still_to_hit_does_not_keep_a_battle_open_for_an_attacker_with_nothing_left()
    {
        using var battle = new TestBattle(
            new LevelBuilder(Arena.Assets).Castle(), new LevelBuilder(Arena.Assets).Castle());
        battle.RunTicks(1);
        battle.Field.StartAttack();
        Spell spell = Spell.GetInstance(battle.Attacker.Village, Arena.Assets.Data<SpellData>("Pulse"));
        spell.Cast(2300, 2500);

        // Ten ticks fall between Pulse's hits at 1 and 60, so the battle closes while hits are
        // still due.
        battle.RunTicks(10);

        Assert.False(spell.IsAlive);
        Assert.True(battle.Field.IsEndMatch);
    }

    private Spell Cast(string name)
    {
        Spell spell = Spell.GetInstance(_battle.Attacker.Village, Arena.Assets.Data<SpellData>(name));
        spell.Cast(2300, 2500);
        return spell;
    }
}
