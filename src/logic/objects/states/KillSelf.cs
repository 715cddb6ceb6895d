namespace KJGame.Logic.Objects;

/// <summary>The last state of a builder or villager who has gone indoors: the village removes the figure.</summary>
public sealed class KillSelf : KJState<Character>
{
    public const int RemoveDelayTicks = 1;

    public static KillSelf Instance { get; } = new();

    public override void Enter(Character entity) => entity.Village.VillageObjects.Remove(entity, RemoveDelayTicks);
}
