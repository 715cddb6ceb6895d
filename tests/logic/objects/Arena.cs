/*
 * Sets up battles for tests that need exact positions and unusual data. Assets is built once and
 * shared by all tests that use it, so a test must not change its rows. Open starts a battle on
 * those tables, Put places an attacker's troop at a world position and fails the test if no
 * Character comes back, and Hurt deals damage to an object. Among the rows, the Frog and the Giant
 * build on the Dummy, so they neither move nor attack, and the Giant's food cost of 30 lies above
 * the Hex's limit of 25.
 */
namespace KJGame.Logic.Tests;

/// <summary>A battle field on which a test puts units, spells and shots exactly where it wants them.</summary>
internal static class Arena
{
    /// <summary>The standard tables with a few unusual rows. A dummy neither moves nor attacks.</summary>
    public static AssetManager Assets { get; } = StandardTables.Create()
        .AddLike<CharacterData>("Swordsman", "Dummy", d => (d.Speed, d.AttackRange, d.TombStone) = (0, 0, null))
        .AddLike<CharacterData>("Swordsman", "Jumper", d => d.IsJumper = true)
        .AddLike<CharacterData>("Swordsman", "Three Blows", d => d.AttackCount = 3)
        .AddLike<CharacterData>("Swordsman", "Bomber", d => (d.DieDamage, d.DieDamageRadius) = (50, 5000))
        .AddLike<CharacterData>("Dummy", "Frog", d => d.Hitpoints = 10)
        .AddLike<CharacterData>("Dummy", "Giant", d => d.FoodCost = 30)
        .AddLike<TrapData>("Bomb", "Hex", d =>
        {
            (d.Damage, d.HitDelayMS) = (0, 500);
            (d.NumTransforms, d.TransformedChar, d.MaxTransformFoodCost) = (2, "Frog", 25);
        })
        .AddLike<TrapData>("Bomb", "Catapult", d => d.Projectile = "Shell")
        .AddLike<TrapData>("Bomb", "Dud", d => d.Projectile = "Boulder")
        .AddLike<TrapData>("Hex", "Curse", d => d.TransformedChar = "Toad")
        .Add(new ProjectileData
        {
            Name = "Disc",
            Speed = 1200,
            Bounces = 2,
            BounceMult = -50,
            BounceRadius = 500,
            BounceAngle = 90,
            DamageDelay = 100,
        })
        .Add(new ProjectileData
        {
            Name = "Lance",
            Speed = 300,
            PenetratingRadius = 60,
            PenetratingExtraRange = 600,
            DontFollowTarget = true,
        })
        .Add(new ProjectileData { Name = "Dart", Speed = 1200, MaxTargets = 1 })
        .Add(new ProjectileData
        {
            Name = "Pod",
            Speed = 1200,
            HitSpell = "Pulse",
            SpawnTroop = "Frog",
            SpawnTroopLevel = 1,
            SpawnTroopCount = 2,
            DontFollowTarget = true,
        })
        .Add(new ProjectileData { Name = "Hollow Pod", Speed = 1200, HitSpell = "Echo" })
        .AddLike<HeroData>("Warlord", "Bard", d =>
        {
            (d.Damage, d.TeamBuff, d.TeamBuffRadius, d.TeamBuffOnEveryAttack) = (10, "Rage", 500, 2);
        })
        .Add(new SpellData { Name = "Pulse", Damage = 10, Radius = 200, NumberOfHits = 3, TimeBetweenHitsMS = 1000 })
        .Add(new SpellData { Name = "Blessing", Damage = -30, Radius = 200, NumberOfHits = 1, TeamBuff = "Rage" })
        .Load();

    /// <summary>A castle that has no defences, and whatever else the test adds.</summary>
    public static TestBattle Open(Func<LevelBuilder, LevelBuilder>? build = null)
    {
        // Both sides are built from the same tables, so that names and data ids mean the same on
        // either side.
        LevelBuilder defender = new LevelBuilder(Assets).Castle();
        // Without a build function the defender stays a lone castle. The function's result is what
        // gets used, so it must return the builder it has extended.
        var battle = new TestBattle(
            build?.Invoke(defender) ?? defender,
            new LevelBuilder(Assets).Castle().Resources(food: 200).Troop("Swordsman").Hero("Warlord"));
        // The field runs one tick before the attack starts, so a test receives a battle already
        // under way. The caller owns it and has to dispose it.
        battle.RunTicks(1);
        battle.Field.StartAttack();
        return battle;
    }

    /// <summary>Deploys one of the attacker's troops at a world position.</summary>
    public static Character Put(this TestBattle battle, string name, int x, int y) =>
        Assert.IsType<Character>(Character.SpawnTroop(battle.Attacker.Village, name, 0, 0, false, false, new(x, y)));

    /// <summary>
    /// The damage goes out as a message to the victim's id, not as a direct change of its
    /// hitpoints, so it takes the victim's own handling of damage.
    /// </summary>
    public static void Hurt(this VillageObject victim, int damage) =>
        victim.BattleField.Messaging.DispatchDamage(0, 0, victim.Id, damage);
}
