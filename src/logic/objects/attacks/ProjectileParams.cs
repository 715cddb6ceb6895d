namespace KJGame.Logic.Objects;

/// <summary>The description of one shot, which the shooter fills in before the projectile flies.</summary>
public sealed class ProjectileParams
{
    public FixVec2 originPos;
    public Fix originZ;
    public FixVec2 targetPosIfNullTarget;
    public Fix targetZIfNullTarget;
    public VillageObject? target;

    /// <summary>The sender of every hit, so that the shooter gets the credit.</summary>
    public int shooterID;

    /// <summary>Negative to heal.</summary>
    public int damage;

    /// <summary>The radius of the splash; 0 hits the target alone.</summary>
    public int impactDamageRadius;

    /// <summary>The inner radius that the splash spares.</summary>
    public int impactMinDamageRadius;

    public bool isPrefTarget;
    public int prefTargetDataId;
    public int prefTargetClass;
    public int prefTargetDamageMod;
    public int tickOfCreation;

    /// <summary>How far each victim is pushed, in world units.</summary>
    public int pushback;

    public bool airTargets;
    public bool groundTargets;
    public string? hitEffect;
    public string? hitEffect2;
    public string? hitEffect3;

    public void Reset()
    {
        originPos = targetPosIfNullTarget = default;
        originZ = targetZIfNullTarget = default;
        target = null;
        shooterID = tickOfCreation = 0;
        damage = impactDamageRadius = impactMinDamageRadius = pushback = 0;
        prefTargetDataId = prefTargetClass = prefTargetDamageMod = 0;
        isPrefTarget = airTargets = groundTargets = false;
        hitEffect = hitEffect2 = hitEffect3 = null;
    }
}
