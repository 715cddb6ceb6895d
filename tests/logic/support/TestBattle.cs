namespace KJGame.Logic.Tests;

/// <summary>A raid, set up the way the game sets it up, that remembers its commands and can be replayed.</summary>
public sealed class TestBattle : TestWorld
{
    private readonly OwnHomeDataMessage _defender;
    private readonly OwnHomeDataMessage _attacker;
    private readonly DateTime _start;
    private readonly List<Command> _commands = [];

    /// <param name="attacker">Its food is what the battle may spend; it needs buildings only to store loot.</param>
    /// <param name="seed">The defender's id, which seeds the battle.</param>
    public TestBattle(LevelBuilder defender, LevelBuilder attacker, int seed = 7)
        : this(defender.Assets, defender.Clock.Now, Saved(defender, seed), Saved(attacker, seed + 1))
    {
    }

    public TestBattle(AssetManager assets, DateTime start, OwnHomeDataMessage defender, OwnHomeDataMessage attacker)
        : base(assets, new TestClock { Now = start })
    {
        (_start, _defender, _attacker) = (start, defender.OverTheWire(), attacker.OverTheWire());
        LoadPlayers(defender.OverTheWire(), attacker.OverTheWire());
        PrepareLoot();
        Attacker.Avatar.ResetAvatarForBattle();
        Attacker.Village.FoodCollector.IsProductionEnabled = false;
        Defender.Village.FoodCollector.IsProductionEnabled = false;
        Field.SetPreMatchSec(
            assets.Global("ATTACK_PREPARATION_LENGTH_SEC").NumberValue, assets.Global("ATTACK_LENGTH_SEC").NumberValue);
    }

    public Level Attacker => Field.Attacker;

    public Level Defender => Field.Defender;

    /// <summary>Everything that a replay must reproduce, as text that compares and prints well.</summary>
    public string Outcome =>
        $"tick {Tick}, stars {Field.MatchStars}, damage {Field.MatchOverallDamage}, "
        + $"loot {string.Join(' ', Attacker.BattleStatistics.Loot.Select(slot => slot.Amount))}, "
        + $"buildings {HitpointsOf(Defender.Village.GetBuildings())}, "
        + $"units {HitpointsOf([.. Attacker.Village.GetCharacters(), .. Attacker.Village.GetHeroes()])}";

    protected override Level Player => Attacker;

    public override void Execute(Command command)
    {
        Command record = command.Clone();
        base.Execute(command);
        record.Tick = Tick;
        _commands.Add(record);
    }

    /// <summary>Lands troops of a deck place in the middle of a tile.</summary>
    public void DeployTroops(int slot, int amount, int tileX, int tileY) =>
        Deploy(new PlaceCharacterCommand { SlotId = slot, Amount = amount }, tileX, tileY);

    public void DeployHero(int slot, int tileX, int tileY) =>
        Deploy(new PlaceHeroCommand { SlotId = slot }, tileX, tileY);

    public void CastSpell(int slot, int tileX, int tileY) =>
        Deploy(new CastSpellCommand { SlotId = slot }, tileX, tileY);

    public void RunToEnd() => RunUntil(() => Field.IsMatchOver);

    /// <summary>Fights the battle again, from its starting data and commands, up to the present tick.</summary>
    public TestBattle Replay()
    {
        var replay = new TestBattle(Assets, _start, _defender, _attacker);
        foreach (Command command in _commands)
        {
            replay.RunTicks(command.Tick - replay.Tick);
            replay.Execute(command.Clone());
        }

        replay.RunTicks(Tick - replay.Tick);
        return replay;
    }

    // Loading the village once gives the avatar its capacities and castle level.
    private static OwnHomeDataMessage Saved(LevelBuilder builder, int playerId)
    {
        using var home = new TestHome(builder.Assets, builder.Clock, builder.ToHomeData(playerId));
        return home.Level.OwnHomeData.OverTheWire();
    }

    private static string HitpointsOf(IEnumerable<VillageObject?> objects) =>
        string.Join(' ', objects.OfType<VillageObject>().Select(obj => obj.Hitpoints));

    private void Deploy(DeployCommand command, int tileX, int tileY)
    {
        command.X = Map.TileInPoints(tileX);
        command.Y = Map.TileInPoints(tileY);
        Execute(command);
    }

    private void LoadPlayers(OwnHomeDataMessage defender, OwnHomeDataMessage attacker)
    {
        Defender.EnemyHomeData = new EnemyHomeDataMessage
        {
            LastTickDate = _start,
            EnemyAvatarData = defender.OwnAvatarData,
            EnemyVillageData = defender.OwnVillageData,
        };
        attacker.OwnAvatarData?.Overwrite(Attacker);
        Attacker.State = LevelState.PreAttack;
    }

    private void PrepareLoot()
    {
        Defender.Village.DibuteResourcesAmongStorages();
        Defender.Village.UpdateAttackLoot(ResourceUtils.CalculateLootMultiplierByCastleDiffPercentage(
            Assets, Attacker.Avatar.CastleLevel, Defender.Avatar.CastleLevel));
        Defender.Village.StopResourceProductionComponents();
        Field.TrophiesReward.CalculateAtkWinLoseMaxInGame();
        Attacker.BattleStatistics.SetStartingLoot();
        Defender.BattleStatistics.SetStartingLoot();
    }
}
