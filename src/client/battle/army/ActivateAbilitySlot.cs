namespace KJGame.Client.Battle;

/// <summary>A deployed hero's ability, which can be used once while the hero lives.</summary>
public sealed class ActivateAbilitySlot : ObservableModel
{
    private readonly HeroEquippedAttackSlot _heroSlot;
    private readonly KJEventHandler _onAbilityEvent;
    private HeroPkg? _hero;
    private bool _isTrackingHero;
    private bool _isTrackingAbility;
    private bool _heroDied;

    public ActivateAbilitySlot(HeroEquippedAttackSlot heroSlot)
    {
        _heroSlot = heroSlot;
        _onAbilityEvent = (_, e) =>
        {
            if (e.ChangedProperty() == KJProperty.IsRunning)
            {
                Enable = false;
                _isTrackingHero = _isTrackingAbility = false;
            }
        };
    }

    public HitpointsBarUIModel HpBarUIModel { get; } = new();

    /// <summary>Whether the button is shown.</summary>
    public bool Active { get; set => Set(ref field, value); }

    public bool Enable { get; set => Set(ref field, value); }

    public AbilityData? Data { get; private set => Set(ref field, value); }

    public bool HasAbilityEquipped => Data is not null;

    public string? AbilityName => Data is null ? null : Scene.Locales.GetTextTID(Data.TID);

    public Sprite? Icon => Scene.Assets.FindIcon(Data?.IconSWF, Data?.IconExportName);

    public string DisabledReason => Scene.Locales.GetTextTID(
        _heroDied ? "TID_HERO_ABILITY_DISABLED_HERO_DIED" : "TID_HERO_ABILITY_DISABLED_ALREADY_ACTIVATED");

    public HeroEquippedAttackSlot HeroSlot => _heroSlot;

    private GameSceneModel Scene => _heroSlot.Scene;

    /// <summary>Shows the ability of this global data id. An id without a row throws.</summary>
    public void SetDataFromId(int dataId) => Data = Scene.Assets.RequireRow<AbilityData>(dataId);

    /// <summary>Follows the deployed hero's hit points, death and ability.</summary>
    public void TrackHero(HeroPkg? hero)
    {
        _hero = hero ?? throw new NullReferenceException("Hero");
        _isTrackingHero = _isTrackingAbility = true;
        HpBarUIModel.StatsComponent = hero.StatsCompPkg;
        HpBarUIModel.Active = true;
    }

    /// <summary>Once for every snapshot that is taken in.</summary>
    public void SimUpdate(float ratio)
    {
        HpBarUIModel.SimUpdate(ratio);
        if (!_isTrackingHero || _hero is null)
        {
            return;
        }

        if (_hero.IsDead || _hero.IsNullFlag)
        {
            // The snapshot's place may go to the next hero, so nothing more is read from it.
            OnHeroDied();
            return;
        }

        if (_isTrackingAbility && !_hero.AbilityCompPkg.IsNullFlag)
        {
            foreach (var ability in _hero.AbilityCompPkg.CompoundAbilityPkg.Abilities)
            {
                Pkg.HandleEvents(ability, _onAbilityEvent);
            }
        }
    }

    /// <summary>Clears the button for the next battle. Its views hear nothing of it.</summary>
    public void ResetActivateAbilitySlot()
    {
        HpBarUIModel.Reset();
        IsPropertyChangedEnabled = false;
        Active = Enable = false;
        Data = null;
        IsPropertyChangedEnabled = true;
        _heroDied = _isTrackingHero = _isTrackingAbility = false;
        _hero = null;
    }

    private void OnHeroDied()
    {
        _hero = null;
        _heroDied = true;
        _isTrackingHero = _isTrackingAbility = false;
        Enable = false;
        HpBarUIModel.Active = false;
    }
}
