namespace KJGame.Logic.Components;

/// <summary>Makes every n-th attack of a hero also hit everything around it, just before the blow itself.</summary>
public sealed class AreaDamageComponent : Component
{
    public const int ID = 60;

    private readonly KJPropertyChangedEventHandler _attackChanged;
    private ComponentHandle<AttackComponent> _attack;
    private int _attackCounter;

    public AreaDamageComponent()
    {
        _attackChanged = Attack_PropertyChanged;
    }

    public event EventHandler? AreaDamage;

    public override int ComponentID => ID;

    public override string ComponentName => "area_damage";

    /// <summary>The period in attacks; 0 is never and -1 every attack.</summary>
    public int EveryAttack { get; set; }

    public int Radius { get; set; }

    /// <summary>The percentage added to the hero's damage.</summary>
    public int DamageMult { get; set; }

    /// <summary>The percentage of everything dealt that the hero takes itself; negative drains life.</summary>
    public int Sum2SelfMult { get; set; }

    public bool IncludesSelf { get; set; }

    public bool AirTargets { get; set; }

    public bool GroundTargets { get; set; }

    public void DoAreaDamage()
    {
        new Area(VillageObject, Radius, AirTargets, GroundTargets, IncludesSelf).Damage(DamageMult, Sum2SelfMult);
        OnAreaDamage();
    }

    public void OnAreaDamage() => Announce(AreaDamage, KJEventId.AreaDamage);

    public void ResetAttackCounter() => _attackCounter = 0;

    public Memento CreateSnapshot() => new(this, EveryAttack);

    public AreaDamageCompPkg ToPkg(VillageObjectPkg villageObjectPkg, AreaDamageCompPkg? convertPkg) =>
        BeginPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        _attack = new(RequireComponent<AttackComponent>());
        _attack.Required.PropertyChanged += _attackChanged;
    }

    public override void ResetComponent()
    {
        _attack.Value?.PropertyChanged -= _attackChanged;
        _attack = default;
        _attackCounter = 0;
        EveryAttack = 0;
        Radius = 0;
        DamageMult = 0;
        Sum2SelfMult = 0;
        IncludesSelf = false;
        AirTargets = false;
        GroundTargets = false;
        AreaDamage = null;
    }

    private void Attack_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName != KJProperty.NumberOfAttacks)
        {
            return;
        }

        _attackCounter++;
        if (EveryAttack != 0 && _attackCounter % EveryAttack == 0)
        {
            DoAreaDamage();
        }
    }

    /// <summary>The period as it was before an ability overrode it.</summary>
    public readonly record struct Memento(AreaDamageComponent Component, int EveryAttack)
    {
        public void Restore() => Component.EveryAttack = EveryAttack;
    }
}
