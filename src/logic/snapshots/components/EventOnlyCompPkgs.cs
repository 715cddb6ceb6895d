namespace KJGame.Logic.Snapshots;

/// <summary>Carries the events of an aura that buffs units nearby.</summary>
public sealed class AreaBuffCompPkg : CompPkg
{
    public const int PkgID = 98;

    public override int PkgId => PkgID;

    /// <summary>Makes it read as a new one that is absent, for a dropped tree that hands it on to another.</summary>
    internal void ForgetForReuse()
    {
        ForgetAsNew();
        IsNullFlag = true;
    }
}

/// <summary>Carries the events of an aura that damages enemies nearby.</summary>
public sealed class AreaDamageCompPkg : CompPkg
{
    public const int PkgID = 99;

    public override int PkgId => PkgID;
}

/// <summary>Carries the events of an attack that jumps from target to target.</summary>
public sealed class ChainLightningCompPkg : CompPkg
{
    public const int PkgID = 90;

    public override int PkgId => PkgID;

    protected override bool ChecksWriter => false;
}

/// <summary>Carries the events of the damage that a unit deals as it dies.</summary>
public sealed class DieDamageCompPkg : CompPkg
{
    public const int PkgID = 82;

    public override int PkgId => PkgID;

    protected override bool ChecksWriter => false;
}

/// <summary>Carries the events of damage that is passed on to another object.</summary>
public sealed class FowarderDamageCompPkg : CompPkg
{
    public const int PkgID = 84;

    public override int PkgId => PkgID;
}

/// <summary>Carries the events of a unit's return from death.</summary>
public sealed class ResurrectCompPkg : CompPkg
{
    public const int PkgID = 85;

    public override int PkgId => PkgID;
}

/// <summary>Carries the events of a unit's summoning of troops.</summary>
public sealed class SpawnTroopsCompPkg : CompPkg
{
    public const int PkgID = 92;

    public override int PkgId => PkgID;
}

/// <summary>Carries the events of the damage and healing that a unit takes.</summary>
public sealed class TakeHitpointsCompPkg : CompPkg
{
    public const int PkgID = 86;

    public override int PkgId => PkgID;
}

/// <summary>Carries the events of a building's being targeted.</summary>
public sealed class TargetedCompPkg : CompPkg
{
    public const int PkgID = 100;

    public override int PkgId => PkgID;
}

/// <summary>Carries the events of a unit's teleporting.</summary>
public sealed class TeleportCompPkg : CompPkg
{
    public const int PkgID = 91;

    public override int PkgId => PkgID;
}
