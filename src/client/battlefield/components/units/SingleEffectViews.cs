/*
 * Ties single events of a unit's components to the effects that show them. Each class hands its ID
 * and its event to the base class, which calls OnTriggered when that event arrives and by default
 * plays EffectName. The name comes from outside through a property, or from the character's row.
 * The base class clears it on reset, so it has to be supplied again for every binding.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The blast of a unit that does damage as it dies.</summary>
public sealed class DieDamageComponentView() : SingleEffectComponentView(ID, KJEventId.DieDamage)
{
    /// <summary>
    /// A constant, so it can go to the base constructor as well as to Bind, and ComponentID returns
    /// the same number.
    /// </summary>
    public const int ID = 5;

    /// <summary>
    /// Another name for the base's EffectName. It is null after a reset, so set it after
    /// GetInstance and before the unit dies.
    /// </summary>
    public string? DieDamageEffect { get => EffectName; set => EffectName = value; }

    public static DieDamageComponentView GetInstance(DieDamageCompPkg component, VillageObjectView unitView) =>
        Bind<DieDamageComponentView>(ID, component, unitView);
}

/// <summary>The sign that a unit has begun to take damage for others.</summary>
public sealed class FowarderDamageComponentView() : SingleEffectComponentView(ID, KJEventId.TriggerEffect)
{
    public const int ID = 39;

    public static FowarderDamageComponentView GetInstance(
        FowarderDamageCompPkg component, VillageObjectView unitView) =>
        Bind<FowarderDamageComponentView>(ID, component, unitView);

    /// <summary>
    /// Read again at each binding, because the reset cleared it. A unit that is not a character
    /// leaves the name null.
    /// </summary>
    protected override void OnBound() => EffectName = Character?.ForwarderDamageTriggerEffect;
}

/// <summary>The flash of a unit that teleports.</summary>
public sealed class TeleportComponentView() : SingleEffectComponentView(ID, KJEventId.Teleport)
{
    public const int ID = 48;

    public static TeleportComponentView GetInstance(TeleportCompPkg component, VillageObjectView unitView) =>
        Bind<TeleportComponentView>(ID, component, unitView);

    /// <summary>
    /// Reads the row at the moment of the teleport and leaves EffectName unused, so setting that
    /// name would change nothing here.
    /// </summary>
    protected override void OnTriggered() => PlayEffect(Character?.TeleportEffect);
}

/// <summary>The return of a fallen unit.</summary>
public sealed class ResurrectComponentView() : SingleEffectComponentView(ID, KJEventId.Resurrect)
{
    public const int ID = 52;

    /// <summary>
    /// Stored in EffectName, which the inherited OnTriggered plays on the Resurrect event.
    /// </summary>
    public string? ResurrectEffect { get => EffectName; set => EffectName = value; }

    public static ResurrectComponentView GetInstance(ResurrectCompPkg component, VillageObjectView unitView) =>
        Bind<ResurrectComponentView>(ID, component, unitView);
}

/// <summary>The sign that a unit has taken a blow.</summary>
public sealed class TakeHitpointsComponentView() : SingleEffectComponentView(ID, KJEventId.HitpointsTakenEffect)
{
    public const int ID = 53;

    public string? TakeHitpointsEffect { get => EffectName; set => EffectName = value; }

    public static TakeHitpointsComponentView GetInstance(TakeHitpointsCompPkg component, VillageObjectView unitView) =>
        Bind<TakeHitpointsComponentView>(ID, component, unitView);
}

/// <summary>A hero's blow to everything around.</summary>
public sealed class AreaDamageComponentView() : SingleEffectComponentView(ID, KJEventId.AreaDamage)
{
    public const int ID = 60;

    public string? AreaEffect { get => EffectName; set => EffectName = value; }

    public static AreaDamageComponentView GetInstance(AreaDamageCompPkg component, VillageObjectView unitView) =>
        Bind<AreaDamageComponentView>(ID, component, unitView);
}

/// <summary>A hero's boost to the troops around.</summary>
public sealed class AreaBuffComponentView() : SingleEffectComponentView(ID, KJEventId.Apply)
{
    public const int ID = 64;

    /// <summary>
    /// Shares its name with the property of AreaDamageComponentView, but this one is played on
    /// Apply instead of AreaDamage.
    /// </summary>
    public string? AreaEffect { get => EffectName; set => EffectName = value; }

    public static AreaBuffComponentView GetInstance(AreaBuffCompPkg component, VillageObjectView unitView) =>
        Bind<AreaBuffComponentView>(ID, component, unitView);
}
