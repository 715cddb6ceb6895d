using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Shows a unit's attacks, and the events of whichever of its two weapons it is using.</summary>
public abstract class WeaponComponentView : AttackComponentView
{
    private readonly MeleeWeaponView _meleeWeaponView = new();
    private readonly ProjectileWeaponView _projectileWeaponView = new();

    private WeaponCompPkg Weapons => (WeaponCompPkg)Component;

    public static Node Build(WeaponComponentView view) => Group(view.GetType().Name);

    public override void SimUpdate(float ratio)
    {
        if (IsResting)
        {
            return;
        }

        base.SimUpdate(ratio);
        WeaponView? current = Weapons.CurrentWeaponKind switch
        {
            MeleeWeaponPkg.Kind => _meleeWeaponView,
            ProjectileWeaponPkg.Kind => _projectileWeaponView,
            _ => null,
        };
        current?.SimUpdate(ratio);
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _meleeWeaponView.ResetWeapon();
        _projectileWeaponView.ResetWeapon();
    }

    /// <summary>Plays an effect on an object that was hit, unless that object is gone.</summary>
    internal void PlayHitEffect(string? name, int targetId) => VillageObjectView.Effects.Play(name, FindView(targetId));

    protected override void OnBound()
    {
        base.OnBound();
        _meleeWeaponView.InitWeaponView(Weapons.MeleeCurrentWeapon, this);
        _projectileWeaponView.InitWeaponView(Weapons.ProjectileCurrentWeapon, this);
    }
}

/// <summary>A weapon view that takes its effects from the unit's row.</summary>
public abstract class WeaponComponentView<TCsvData> : WeaponComponentView
    where TCsvData : CsvData, IUnitData
{
    private TCsvData? Data => ((VillageObjectPkg<TCsvData>)VillageObjectView.VillageObject).Data;

    protected override string? GetPreAttackEffect() => Data?.PreAttackEffect;

    protected override string? GetAttackEffect() => Data?.AttackEffect;
}

/// <summary>The weapons of a character.</summary>
public sealed class CharWeaponComponentView : WeaponComponentView<CharacterData>
{
    public const int ID = 31;

    public override int ComponentID => ID;

    public static CharWeaponComponentView GetInstance(CharWeaponCompPkg weapons, VillageObjectView parentView) =>
        Bind<CharWeaponComponentView>(ID, weapons, parentView);
}

/// <summary>The weapons of a hero.</summary>
public sealed class HeroWeaponComponentView : WeaponComponentView<HeroData>
{
    public const int ID = 58;

    public override int ComponentID => ID;

    public static HeroWeaponComponentView GetInstance(HeroWeaponCompPkg weapons, VillageObjectView parentView) =>
        Bind<HeroWeaponComponentView>(ID, weapons, parentView);
}
