namespace KJGame.Logic.Components;

/// <summary>The equipped ability of one unit: an <see cref="Ability"/> for each line of its row.</summary>
public sealed class CompoundAbility(AbilityComponent abilityComponent)
{
    public const int AbilityArraySize = 2;

    private readonly List<Ability> _abilities = new(AbilityArraySize);

    public AbilityComponent AbilityComponent => abilityComponent;

    public VillageObject VillageObject => abilityComponent.VillageObject;

    public CsvDataRow<AbilityData>? Rows { get; private set; }

    public IReadOnlyList<Ability> Abilities => _abilities;

    public bool IsRunning => _abilities.Exists(static ability => ability.IsRunning);

    /// <summary>Whether an ability reads what the last telegram to reach it carried, which every telegram sets.</summary>
    internal bool ReadsEventExtraInfo => _abilities.Exists(static ability => ability.Data.TargetTeamBuff is not null);

    /// <summary>The messages that can start or stop one of the abilities.</summary>
    internal ulong Triggers
    {
        get
        {
            ulong triggers = KJGameMsgs.NoMessage;
            foreach (Ability ability in _abilities)
            {
                triggers |= AbilityMessageHandler.TriggersOf(ability.Data);
            }

            return triggers;
        }
    }

    public void FromAbilityDataId(int dataId)
    {
        Rows = abilityComponent.Assets.Rows<AbilityData>().GetRowById(dataId);
        foreach (AbilityData line in Rows.Levels)
        {
            _abilities.Add(Ability.GetInstance(this, line));
        }

        abilityComponent.OnHearingChanged();

        abilityComponent.MarkPackedStateChanged();
    }

    public void HandleMessage(Telegram telegram)
    {
        foreach (Ability ability in _abilities)
        {
            ability.HandleMessage(telegram);
        }
    }

    public void Tick()
    {
        foreach (Ability ability in _abilities)
        {
            ability.Tick();
        }
    }

    public void Stop()
    {
        foreach (Ability ability in _abilities)
        {
            ability.Stop();
        }
    }

    /// <summary>Resets every ability and forgets the row; the abilities stay until they go back to their pool.</summary>
    public void ResetCompoundAbility()
    {
        foreach (Ability ability in _abilities)
        {
            ability.ResetAbility();
        }

        Rows = null;
    }

    public void PushAbilitiesToPool()
    {
        foreach (Ability ability in _abilities)
        {
            ability.PushToPool();
        }

        _abilities.Clear();
        abilityComponent.OnHearingChanged();
    }

    public CompoundAbilityPkg ToPkg(AbilityCompPkg abilityCompPkg, CompoundAbilityPkg? convertPkg)
    {
        CompoundAbilityPkg pkg = Pkg.NewIfNull(convertPkg);
        pkg.AbilityCompPkg = abilityCompPkg;
        pkg.Rows = Rows;
        pkg.Resize(_abilities.Count);
        AbilityPkg[] abilities = pkg.Abilities;
        for (int index = 0; index < abilities.Length; index++)
        {
            abilities[index] = _abilities[index].ToPkg(pkg, abilities[index]);
        }

        return pkg;
    }

    /// <summary>Whether a filled snapshot took events from any of the abilities.</summary>
    internal static bool CarriesEvents(CompoundAbilityPkg pkg)
    {
        foreach (AbilityPkg ability in pkg.Abilities)
        {
            if (ability.HasEvents)
            {
                return true;
            }
        }

        return pkg.HasEvents;
    }
}
