/*
 * Keeps the current target while it is attackable and in attack range; otherwise each tick
 * searches the opponents in range again, so a nearer newcomer does not displace a target that can
 * still be hit.
 */
namespace KJGame.Logic.Components;

/// <summary>A defence's choice of target: the nearest unit in range, kept for as long as it can be hit.</summary>
public sealed class BuildingTargetComponent : TargetComponent
{
    public const int ID = 8;

    public override int ComponentID => ID;

    public override string ComponentName => "building_target_sys";

    public override void Tick(int ctick)
    {
        if (!IsAttacable || !InAttackRange)
        {
            // With no opponent in range this stores null, which drops the old target.
            Target = FindNearest();
        }
    }

    public BuildingTargetCompPkg ToPkg(VillageObjectPkg villageObjectPkg, BuildingTargetCompPkg? convertPkg) =>
        TargetPkg(villageObjectPkg, convertPkg);

    private VillageObject? FindNearest()
    {
        VillageObject?[] opponents = Village.TmpArray;
        int count = Range.GetAttacableOpponentsInAttackRange(opponents);
        VillageObject? nearest = null;
        Fix nearestDistance = Fix.MaxValue;
        foreach (VillageObject? opponent in opponents.AsSpan(0, count))
        {
            Fix distance = opponent is null ? Fix.MaxValue : (Transform.Pos - opponent.Transform.Pos).GetSqrMagnitude();
            // A null entry carries Fix.MaxValue, so it never passes this strict test; of equal
            // distances the first found stays.
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = opponent;
            }
        }

        return nearest;
    }
}
