namespace KJGame.Logic.Objects;

/// <summary>A defence that outlasted the battle and holds its fire.</summary>
public sealed class Building_EndBattle : KJState<Building>
{
    public static Building_EndBattle Instance { get; } = new();

    public override void Enter(Building entity)
    {
        entity.TargetComp?.Enabled = false;
        entity.RangeComp?.Enabled = false;
        entity.AttackComp?.Enabled = false;
        entity.TauntComp?.Enabled = false;
    }
}
