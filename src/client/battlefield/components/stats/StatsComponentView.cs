using KJGame.Logic.Components;
using static KJGame.Client.Battlefield.StatusTint.Rhythm;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Tints an object while status effects run on it, and owns its health bar.</summary>
public sealed class StatsComponentView : ComponentView<StatsCompPkg>
{
    public const int ID = 10;

    private readonly StatusTint _burn = new(Stat.Burn_now, Color.FromBytes(255, 235, 4), 2, Flash);
    private readonly StatusTint _freeze = new(Stat.Freeze_now, new(0.45f, 0.67f, 0.85f), 1, Held);
    private readonly StatusTint _acid = new(Stat.Acid_now, new(0.65f, 0.415f, 0), 3, Flash);
    private readonly StatusTint _taunt = new(Stat.Taunt_now, new(0.4f, 0.08f, 0.36f), 1.5f, Held);
    private readonly StatusTint _stealth = new(Stat.Stealth_now, new(0.675f, 0.675f, 0.675f, 0.675f), 1, Held);
    private readonly StatusTint _damage = new(Stat.Damage_now, new(0.75f, 0.75f, 0.75f), 2, Pulsing);
    private readonly StatusTint _resurrect = new(Stat.Resurrect_now, new(0.61f, 0.3f, 1), 2, Solid);
    private readonly StatusTint _damageReduction =
        new(Stat.DamageReduction_now, new(0.375f, 0.375f, 0.375f), 1.5f, Pulsing);

    private readonly StatusTint[] _tints;
    private bool _isTinting;

    public StatsComponentView() =>
        _tints = [_burn, _freeze, _acid, _taunt, _stealth, _damage, _resurrect, _damageReduction];

    public override int ComponentID => ID;

    public HitpointsBarView HitpointsBar { get; } = Embed<HitpointsBarView>(HitpointsBarView.Build);

    public StatsCompPkg Stats => Component;

    /// <summary>The master switch of the tints.</summary>
    public bool EffectsEnabled { get; set; } = true;

    public bool BurnEnabled { get => _burn.IsEnabled; set => _burn.IsEnabled = value; }

    public bool AcidEnabled { get => _acid.IsEnabled; set => _acid.IsEnabled = value; }

    public bool FreezeEnabled { get => _freeze.IsEnabled; set => _freeze.IsEnabled = value; }

    public bool TauntEnabled { get => _taunt.IsEnabled; set => _taunt.IsEnabled = value; }

    public bool StealthEnabled { get => _stealth.IsEnabled; set => _stealth.IsEnabled = value; }

    public bool DamageEnabled { get => _damage.IsEnabled; set => _damage.IsEnabled = value; }

    public bool ResurrectEnabled { get => _resurrect.IsEnabled; set => _resurrect.IsEnabled = value; }

    public bool DamageReductionEnabled { get => _damageReduction.IsEnabled; set => _damageReduction.IsEnabled = value; }

    public static Node Build(StatsComponentView view) => Group(nameof(StatsComponentView), view.HitpointsBar);

    public static StatsComponentView GetInstance(StatsCompPkg stats, VillageObjectView parentView) =>
        Bind<StatsComponentView>(ID, stats, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        HitpointsBar.HitpointsBarViewConstructor(gameScene.Assets, this);
    }

    public override void UpdateView(float dt)
    {
        HitpointsBar.UpdateView(dt);
        if (_isTinting)
        {
            UpdateTint(dt);
        }
    }

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.ChangedProperty() == KJProperty.Hitpoints_now)
        {
            HitpointsBar.SetHitpointsDirty();
        }
        else if (EffectsEnabled && e.Args is KJPropertyChangedEventArgs<int> change)
        {
            TriggerTint(change);
        }
    }

    public override void SetPosition() => HitpointsBar.UpdatePosition();

    public override void SetActive(bool active) => HitpointsBar.SetActive(active);

    public override void ResetComponent()
    {
        base.ResetComponent();
        HitpointsBar.Reset();
        EffectsEnabled = true;
        foreach (var tint in _tints)
        {
            tint.Time = 0;
            tint.IsEnabled = true;
        }
    }

    protected override void OnBound()
    {
        EffectsEnabled = VillageObjectView.VillageObject.VillagePkg.LevelPkg.State
            is LevelState.PreAttack or LevelState.Attack;
        _isTinting = Stats.Is(Stat.Resurrect_now);
        _resurrect.Time = _isTinting ? 1 : 0;
    }

    private void TriggerTint(KJPropertyChangedEventArgs<int> change)
    {
        var stat = (Stat)(change.PropertyName - KJProperty.Hitpoints_max);
        foreach (var tint in _tints)
        {
            if (tint.Stat == stat)
            {
                tint.OnStatChanged(change.PreviousValue, change.CurrentValue);
                _isTinting |= tint.IsRunning;
            }
        }
    }

    // A tint's last step gives the base colour, so nothing needs restoring once all have ended.
    private void UpdateTint(float dt)
    {
        var sum = default(Color);
        var count = 0;
        foreach (var tint in _tints)
        {
            if (tint.IsRunning)
            {
                sum += tint.Step(dt, Stats);
                count++;
            }
        }

        _isTinting = count > 0;
        if (_isTinting)
        {
            VillageObjectView.ExportSpriteRenderer.Color = sum * (1f / count);
        }
    }
}
