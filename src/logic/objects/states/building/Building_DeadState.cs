/*
 * Switches off the range, target, attack and taunt components on entry, skipping those the
 * building lacks, and starts no transition of its own.
 */
namespace KJGame.Logic.Objects;

/// <summary>A destroyed defence.</summary>
public sealed class Building_DeadState : KJState<Building>
{
    public static Building_DeadState Instance { get; } = new();

    public override void Enter(Building entity)
    {
        entity.RangeComp?.Enabled = false;
        entity.TargetComp?.Enabled = false;
        entity.AttackComp?.Enabled = false;
        entity.TauntComp?.Enabled = false;
    }
}
