namespace KJGame.Client.Battle;

/// <summary>A deployed hero's ability, which can be used once while the hero lives.</summary>
public sealed class ActivateAbilitySlot : ObservableModel
{
    private readonly GameSceneModel _scene;
    private readonly KJEventHandler _onAbilityEvent;
    private HeroPkg? _hero;
    private bool _heroDied;

    public ActivateAbilitySlot(GameSceneModel scene)
    {
        _scene = scene;
        _onAbilityEvent = (_, e) => Enable &= e.ChangedProperty() != KJProperty.IsRunning;
    }

    public HitpointsBarUIModel HpBarUIModel { get; } = new();

    /// <summary>Whether the button is shown.</summary>
    public bool Active { get; private set => Set(ref field, value); }

    public bool Enable { get; set => Set(ref field, value); }

    public AbilityData? Data { get; set => Set(ref field, value); }

    public bool HasAbilityEquipped => Data is not null;

    public string? AbilityName => _scene.Locales.GetTextTID(Data?.TID);

    public Sprite? Icon => _scene.Assets.FindIcon(Data?.IconSWF, Data?.IconExportName);

    public string DisabledReason => _scene.Locales.GetTextTID(
        _heroDied ? "TID_HERO_ABILITY_DISABLED_HERO_DIED" : "TID_HERO_ABILITY_DISABLED_ALREADY_ACTIVATED");

    public void TrackHero(HeroPkg? hero)
    {
        _hero = hero ?? throw new NullReferenceException("Hero");
        HpBarUIModel.StatsComponent = hero.StatsCompPkg;
        HpBarUIModel.Active = true;
        Enable = true;
        Active = HasAbilityEquipped;
    }

    public void SimUpdate(float ratio)
    {
        if (_hero is null)
        {
            return;
        }

        if (_hero.IsDead || _hero.IsNullFlag)
        {
            // The snapshot's place may go to the next hero, so nothing more is read from it.
            _hero = null;
            _heroDied = true;
            Enable = false;
            HpBarUIModel.Reset();
            return;
        }

        HpBarUIModel.SimUpdate(ratio);
        if (Enable && !_hero.AbilityCompPkg.IsNullFlag)
        {
            foreach (var ability in _hero.AbilityCompPkg.CompoundAbilityPkg.Abilities)
            {
                Pkg.HandleEvents(ability, _onAbilityEvent);
            }
        }
    }

    public void ResetActivateAbilitySlot()
    {
        HpBarUIModel.Reset();
        Active = Enable = _heroDied = false;
        Data = null;
        _hero = null;
    }
}
