namespace KJGame.Logic.Objects;

/// <summary>Stands still until the unit dies, is pushed or the battle ends.</summary>
public abstract class TroopIdleState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void Enter(T entity) => entity.PlayIdle();
}

/// <summary>A troop with nothing it can attack.</summary>
public sealed class Troop_Idle : TroopIdleState<Character>
{
    public static Troop_Idle Instance { get; } = new();
}

/// <summary>A hero with nothing it can attack.</summary>
public sealed class HeroTroop_Idle : TroopIdleState<Hero>
{
    public static HeroTroop_Idle Instance { get; } = new();
}
