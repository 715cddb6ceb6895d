/*
 * Strikes in the tick in which the attack begins, since PreAttack calls the action frame directly.
 * Without a damage radius the target alone is struck; with one, the objects in the splash are
 * tried kind by kind and a single hit is announced for the whole blow.
 */
namespace KJGame.Logic.Components;

/// <summary>A defence that turns to its target and strikes at once, alone or as a splash around itself.</summary>
public sealed class MeleeTowerComponent : StrikingTowerComponent
{
    public const int ID = 46;

    public override int ComponentID => ID;

    public override string ComponentName => "melee_tower_comp";

    public MeleeTowerCompPkg ToPkg(VillageObjectPkg villageObjectPkg, MeleeTowerCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    protected override bool AimAtTarget(VillageObject target) =>
        Building.RotateFacingTowardPosition(target.Transform.Pos);

    protected override void PreAttack(int tick)
    {
        base.PreAttack(tick);
        ActionFrame(tick);
    }

    protected override void ActionFrameInternal(int tick)
    {
        if (!Stats.Is(Stat.DamageRadius_now))
        {
            StrikeTarget();
            return;
        }

        int damage = Stats.Get(Stat.Damage_now);
        // The target's id is the fallback, so a hit is announced even when the splash is empty;
        // with no target either, the id is 0.
        int lastId = TargetComp.Target?.Id ?? 0;
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            using Neighbours near = InSplash(kind);
            foreach (VillageObject victim in near)
            {
                TrySplash(victim, damage);
                lastId = victim.Id;
            }
        }

        OnHit(lastId);
    }
}
