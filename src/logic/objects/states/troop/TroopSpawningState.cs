namespace KJGame.Logic.Objects;

/// <summary>Waits for the unit to be put on the field.</summary>
public abstract class TroopSpawningState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void OnAlive(T entity)
    {
        if (entity.BattleField.IsEndMatch)
        {
            entity.GoTo(TroopStep.EndBattle);
        }
        else
        {
            StandReady(entity);
        }
    }
}

/// <summary>A troop that is not deployed yet.</summary>
public sealed class Troop_Spawning : TroopSpawningState<Character>
{
    public static Troop_Spawning Instance { get; } = new();
}

/// <summary>A hero that is not deployed yet.</summary>
public sealed class HeroTroop_Spawning : TroopSpawningState<Hero>
{
    public static HeroTroop_Spawning Instance { get; } = new();
}
