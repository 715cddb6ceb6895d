namespace KJGame.Client.Battlefield;

/// <summary>Holds a view for each of the abilities that make up a compound ability.</summary>
public sealed class CompoundAbilityView : NodeComponent
{
    private readonly List<CompAbilityView> _abilitiesView = new(2);

    public AbilityComponentView AbilityComponentView { get => field.Bound(); private set; }

    public void Init(AbilityComponentView owner, CompoundAbilityPkg compound)
    {
        AbilityComponentView = owner;
        SetAbilities(compound);
    }

    public void SetAbilities(CompoundAbilityPkg compound)
    {
        foreach (var ability in compound.Abilities)
        {
            if (Pkg.IsNullOrNullFlag(ability))
            {
                break;
            }

            _abilitiesView.Add(CompAbilityView.GetInstance(ability, this));
        }
    }

    public void SimUpdate() => _abilitiesView.ForEach(static view => view.SimUpdate());

    public void ResetAbility() => _abilitiesView.ForEach(static view => view.ResetAbility());

    public void PushToPool()
    {
        _abilitiesView.ForEach(static view => view.PushToPool());
        _abilitiesView.Clear();
    }
}
