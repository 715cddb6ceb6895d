/*
 * Ties an attack to the life and construction of its building. Awake subscribes to the
 * construction events, and these, like a change of the attack speed stat, lead to UpdateIsEnabled.
 * A derived component that overrides a handler should call the base first, so that Enabled is up
 * to date when it acts on it.
 */
namespace KJGame.Logic.Components;

/// <summary>The attack of a defence, which works only while the building stands and is not being built.</summary>
public abstract class BuildingAttackComponent : AttackComponent
{
    public Building Building => (Building)VillageObject;

    private protected AttackModeData Mode => new(Building);

    /// <summary>
    /// Worked out from the present state alone, so it can be called repeatedly and after any event.
    /// </summary>
    public void UpdateIsEnabled() =>
        Enabled = Stats.Is(Stat.AttackSpeed_now)
            && Building is { IsAlive: true, IsConstructing: false, UpgradeLevel: >= 0 }
            && Village.IsNetworkClient;

    public override void OnDead() => Enabled = false;

    public override void Awake()
    {
        base.Awake();
        Building.ConstructionBegan += Building_ConstructionBegan;
        Building.ConstructionFinished += Building_ConstructionFinished;
        Building.ConstructionCanceled += Building_ConstructionCanceled;
        UpdateIsEnabled();
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        // Mirrors Awake; a handler left on would run twice per event once the component wakes
        // again on the same building.
        Building.ConstructionBegan -= Building_ConstructionBegan;
        Building.ConstructionFinished -= Building_ConstructionFinished;
        Building.ConstructionCanceled -= Building_ConstructionCanceled;
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        base.Stats_PropertyChanged(sender, args);
        if (args.PropertyName == KJProperty.AttackSpeed_now)
        {
            UpdateIsEnabled();
        }
    }

    protected virtual void Building_ConstructionBegan(object? sender, EventArgs args) => UpdateIsEnabled();

    protected virtual void Building_ConstructionFinished(object? sender, EventArgs args) => UpdateIsEnabled();

    protected virtual void Building_ConstructionCanceled(object? sender, EventArgs args) => UpdateIsEnabled();
}
