/*
 * Looks up the buff by BuffName on each StartApply call, gives it to the owner or to an area
 * around it, then announces Apply.
 */
namespace KJGame.Logic.Components;

/// <summary>Gives one named buff to the friends around its owner whenever the owner asks for it.</summary>
public sealed class AreaBuffComponent : Component
{
    public const int ID = 64;

    public event EventHandler? Apply;

    public override int ComponentID => ID;

    public override string ComponentName => "area_buff";

    public string? BuffName { get; set; }

    /// <summary>In world units; 0 buffs the owner alone.</summary>
    public int BuffRadius { get; set; }

    public bool BuffRadiusIncludesSelf { get; set; }

    public string? BuffEffect { get; set; }

    public bool AirTargets { get; set; }

    public bool GroundTargets { get; set; }

    public void StartApply()
    {
        BuffData buff = BuffData.FindByName(Assets, BuffName).First;
        // At radius 0 the owner's own BuffComponent takes the buff, and AirTargets, GroundTargets
        // and BuffRadiusIncludesSelf play no part.
        if (BuffRadius == 0)
        {
            RequireComponent<BuffComponent>().TryAddBuff(buff);
        }
        else
        {
            new Area(VillageObject, BuffRadius, AirTargets, GroundTargets, BuffRadiusIncludesSelf).Buff(Village, buff);
        }

        // Announced even when TryAddBuff declined the buff, since its result is not looked at.
        Announce(Apply, KJEventId.Apply);
    }

    public AreaBuffCompPkg ToPkg(VillageObjectPkg villageObjectPkg, AreaBuffCompPkg? convertPkg) =>
        BeginPkg(villageObjectPkg, convertPkg);

    public override void ResetComponent()
    {
        BuffName = null;
        BuffRadius = 0;
        BuffRadiusIncludesSelf = false;
        BuffEffect = null;
        AirTargets = false;
        GroundTargets = false;
        // Drops the subscribers, which must attach again after a reset.
        Apply = null;
    }
}
