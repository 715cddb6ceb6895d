namespace KJGame.Logic.Tests;

/// <summary>A running battle on open ground, into which a test puts units exactly where it wants them.</summary>
internal sealed class Skirmish : IDisposable
{
    /// <summary>Stands still, never attacks, and has 1,000 hit points.</summary>
    public const string Dummy = "Dummy";

    /// <summary>A swordsman rooted to the spot, who reaches three tiles and deals 20 a second.</summary>
    public const string Sentry = "Sentry";

    /// <summary>The defence in the middle of the fight, where a test asks for one.</summary>
    public const string Tower = "Tower";

    /// <summary>The centre of the tower. Units are placed relative to it.</summary>
    private static readonly FixVec2 Centre = new(1150, 1150);

    public Skirmish(TestTables tables, Func<LevelBuilder, LevelBuilder>? village = null)
    {
        AssetManager assets = tables.Load();
        LevelBuilder defender = new LevelBuilder(assets).Castle(x: 44, y: 44);
        LevelBuilder attacker = new LevelBuilder(assets).Castle().Resources(food: 200).Troop("Swordsman");
        Battle = new TestBattle(village?.Invoke(defender) ?? defender, attacker);
        Battle.RunTicks(1);
        Battle.Field.StartAttack();
    }

    public TestBattle Battle { get; }

    public Village Defenders => Battle.Defender.Village;

    public Village Attackers => Battle.Attacker.Village;

    public Building Defence => Defenders.First<Building>(Tower);

    public static TestTables Tables() => StandardTables.Create()
        .AddLike<CharacterData>("Swordsman", Sentry, unit =>
        {
            (unit.Speed, unit.ReceivesPushBack, unit.TombStone) = (0, false, null);
            (unit.Hitpoints, unit.AttackRange) = (1000, 300);
        })
        .AddLike<CharacterData>(Sentry, Dummy, unit => unit.AttackRange = 0);

    /// <summary>A skirmish around a variant of the ground turret.</summary>
    public static Skirmish WithTower(Action<BuildingData> change, TestTables? tables = null) => new(
        (tables ?? Tables()).AddLike("Ground Turret", Tower, change), village => village.Building(Tower, 10, 10));

    public Character Attacker(string name, int x = 0, int y = 0, string? ability = null) =>
        Deploy(Troop(Attackers, name), x, y, ability);

    public Character Defender(string name, int x = 0, int y = 0) => Deploy(Troop(Defenders, name), x, y, null);

    public Hero Hero(string name, int x = 0, int y = 0, string? ability = null) => Deploy(
        Objects.Hero.GetInstance(Attackers, Battle.Assets.Data<HeroData>(name), HeroRole.Trooper), x, y, ability);

    public void Hit(VillageObject victim, int damage, VillageObject? by = null, int returned = 0) =>
        Battle.Field.Messaging.DispatchDamage(0, by?.Id ?? 0, victim.Id, damage, returned);

    public void Kill(VillageObject victim, VillageObject? by = null) => Hit(victim, 100_000, by);

    public void Run(int ticks) => Battle.RunTicks(ticks);

    public void RunUntil(Func<bool> condition) => Battle.RunUntil(condition, maxSeconds: 60);

    public void RunUntilAttacks(VillageObject attacker, int attacks) =>
        RunUntil(() => attacker.RequireComponent<AttackComponent>().NumberOfAttacks == attacks);

    /// <summary>Collects the ticks, counted from now, in which an event is raised.</summary>
    public List<int> TicksOf(Action<EventHandler> subscribe)
    {
        int start = Battle.Tick;
        List<int> ticks = [];
        subscribe((_, _) => ticks.Add(Battle.Tick - start));
        return ticks;
    }

    public void Dispose() => Battle.Dispose();

    public static void Move(VillageObject unit, int x, int y) => unit.Transform.Pos = Centre + new FixVec2(x, y);

    private static Character Troop(Village side, string name) =>
        Character.GetInstance(side, side.Assets.Data<CharacterData>(name), CharacterRole.Trooper);

    private TUnit Deploy<TUnit>(TUnit unit, int x, int y, string? ability)
        where TUnit : VillageObject
    {
        if (ability is not null)
        {
            unit.Abilities.FromAbilityDataId(Battle.Assets.Id<AbilityData>(ability));
        }

        FixVec2 position = Centre + new FixVec2(x, y);
        (unit as Character)?.Deploy(position);
        (unit as Hero)?.Deploy(position);
        return unit;
    }
}

/// <summary>Short ways to reach an object's battle components.</summary>
internal static class SkirmishShortcuts
{
    extension(VillageObject obj)
    {
        public StatsComponent Stats => obj.RequireComponent<StatsComponent>();

        public BuffComponent Buffs => obj.RequireComponent<BuffComponent>();

        public CompoundAbility Abilities => obj.RequireComponent<AbilityComponent>().CompoundAbility;

        public VillageObject? Target => obj.RequireComponent<TargetComponent>().Target;

        public int Damage => obj.Stats.Get(Stat.Damage_now);

        public int HitpointsLost => obj.Stats.Get(Stat.Hitpoints_max) - obj.Hitpoints;

        public void Click() => obj.SendMessage(KJGameMsgs.Msg_OnClick);
    }
}
