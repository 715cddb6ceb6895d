/*
 * Turns the events of one ability's snapshot into effects played at the object that has the
 * ability. CompoundAbilityView obtains these views through GetInstance, steps them with SimUpdate,
 * and on release calls ResetAbility and then PushToPool.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Plays the start and apply effects of one ability.</summary>
public sealed class CompAbilityView : NodeComponent, IPoolable
{
    private static readonly PoolView<CompAbilityView> Pool = new(32);

    private CompoundAbilityView? _compoundAbilityView;
    private AbilityPkg? _abilityPkg;

    /// <summary>
    /// The ability component view must already be bound, because the assets are reached through its
    /// object view.
    /// </summary>
    public static CompAbilityView GetInstance(AbilityPkg abilityPkg, CompoundAbilityView compoundAbilityView)
    {
        var assets = compoundAbilityView.AbilityComponentView.VillageObjectView.Assets;
        var view = Pool.Pop() ?? ComponentTemplates.Instantiate<CompAbilityView>(assets);
        view._abilityPkg = abilityPkg;
        view._compoundAbilityView = compoundAbilityView;
        view.Node.SetParent(compoundAbilityView.AbilityComponentView);
        return view;
    }

    public void SimUpdate()
    {
        foreach (var e in SnapshotEvents.Of(_abilityPkg.Bound()))
        {
            Ability_Event(e);
        }
    }

    /// <summary>
    /// Drops the references to the owner and the snapshot, so that an idle view in the pool does
    /// not keep them alive.
    /// </summary>
    public void ResetAbility()
    {
        _compoundAbilityView = null;
        _abilityPkg = null;
    }

    public void PushToPool() => Pool.Push(this);

    public void ClearedFromPool() => Node.Destroy();

    private void Ability_Event(KJEvent e)
    {
        var data = _abilityPkg?.Data;
        // Any other event, or an ability without data, gives a null name, and that plays nothing.
        var effect = e.id switch
        {
            KJEventId.Start => data?.StartEffect,
            KJEventId.Start2 => data?.StartEffect2,
            KJEventId.Apply => data?.ApplyEffect,
            _ => null,
        };
        var owner = _compoundAbilityView.Bound().AbilityComponentView.VillageObjectView;
        owner.Effects.Play(effect, owner);
    }
}
