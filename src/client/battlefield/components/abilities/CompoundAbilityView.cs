namespace KJGame.Client.Battlefield;

/// <summary>
/// Holds a view for each of the abilities that make up a compound ability. It draws nothing and needs no node: the
/// ability views hang under the ability component's own.
/// </summary>
public sealed class CompoundAbilityView(AbilityComponentView owner)
{
    /// <summary>A compound of most units has one or two abilities.</summary>
    public const int FirstRoom = 2;

    // Made with the view that owns it, or else with the first ability.
    private List<CompAbilityView>? _abilitiesView;

    public AbilityComponentView AbilityComponentView => owner;

    public void SetAbilities(CompoundAbilityPkg compound)
    {
        foreach (var ability in compound.Abilities)
        {
            if (Pkg.IsNullOrNullFlag(ability))
            {
                break;
            }

            (_abilitiesView ??= new(FirstRoom)).Add(CompAbilityView.GetInstance(ability, this));
        }
    }

    /// <summary>Makes the list of ability views now rather than with the first ability.</summary>
    public void MakeRoom() => _abilitiesView ??= new(FirstRoom);

    public void SimUpdate() => _abilitiesView?.ForEach(static view => view.SimUpdate());

    public void ResetAbility() => _abilitiesView?.ForEach(static view => view.ResetAbility());

    public void PushToPool()
    {
        _abilitiesView?.ForEach(static view => view.PushToPool());
        _abilitiesView?.Clear();
    }
}
