namespace KJGame.Logic.Objects;

/// <summary>Waits for the camper to be put in its camp.</summary>
public abstract class CamperSpawningState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void OnAlive(T entity) => entity.GoTo(CampStep.Idle);
}

/// <summary>A troop that has not arrived in camp yet.</summary>
public sealed class Armycamper_Spawning : CamperSpawningState<Character>
{
    public static Armycamper_Spawning Instance { get; } = new();

    public override void OnAlive(Character entity)
    {
        // The value is unused, but the draw is part of the cosmetic sequence.
        entity.Village.CosmeticRandom.Next(2);
        base.OnAlive(entity);
    }
}

/// <summary>A hero that has not arrived in camp yet.</summary>
public sealed class HeroArmycamper_Spawning : CamperSpawningState<Hero>
{
    public static HeroArmycamper_Spawning Instance { get; } = new();
}
