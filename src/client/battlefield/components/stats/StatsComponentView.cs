using System.Runtime.CompilerServices;
using KJGame.Logic.Components;
using static KJGame.Client.Battlefield.StatusTint.Rhythm;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Tints an object while status effects run on it, and owns its health bar.</summary>
public sealed class StatsComponentView : ComponentView<StatsCompPkg>
{
    public const int ID = 10;

    private const int Burn = 0;
    private const int Freeze = 1;
    private const int Acid = 2;
    private const int Taunt = 3;
    private const int Stealth = 4;
    private const int Damage = 5;
    private const int Resurrect = 6;
    private const int DamageReduction = 7;
    private const int TintCount = 8;

    // In the order of the slots above, which is also the order in which the running tints are mixed.
    private static readonly StatusTint.Look[] Looks =
    [
        new(Stat.Burn_now, Color.FromBytes(255, 235, 4), 2, Flash),
        new(Stat.Freeze_now, new(0.45f, 0.67f, 0.85f), 1, Held),
        new(Stat.Acid_now, new(0.65f, 0.415f, 0), 3, Flash),
        new(Stat.Taunt_now, new(0.4f, 0.08f, 0.36f), 1.5f, Held),
        new(Stat.Stealth_now, new(0.675f, 0.675f, 0.675f, 0.675f), 1, Held),
        new(Stat.Damage_now, new(0.75f, 0.75f, 0.75f), 2, Pulsing),
        new(Stat.Resurrect_now, new(0.61f, 0.3f, 1), 2, Solid),
        new(Stat.DamageReduction_now, new(0.375f, 0.375f, 0.375f), 1.5f, Pulsing),
    ];

    // Held in the view itself: a view is made for every unit that a battle brings on.
    private Tints _tints;
    private bool _isTinting;

    // One bit for each slot whose switch is off, so that the switches, all on, take one byte that starts at zero.
    private byte _tintsSwitchedOff;

    public override int ComponentID => ID;

    public HitpointsBarView HitpointsBar { get; } = Embed<HitpointsBarView>(HitpointsBarView.Build);

    public StatsCompPkg Stats => Component;

    /// <summary>The master switch of the tints.</summary>
    public bool EffectsEnabled { get; set; } = true;

    public bool BurnEnabled { get => IsSwitchedOn(Burn); set => Switch(Burn, value); }

    public bool AcidEnabled { get => IsSwitchedOn(Acid); set => Switch(Acid, value); }

    public bool FreezeEnabled { get => IsSwitchedOn(Freeze); set => Switch(Freeze, value); }

    public bool TauntEnabled { get => IsSwitchedOn(Taunt); set => Switch(Taunt, value); }

    public bool StealthEnabled { get => IsSwitchedOn(Stealth); set => Switch(Stealth, value); }

    public bool DamageEnabled { get => IsSwitchedOn(Damage); set => Switch(Damage, value); }

    public bool ResurrectEnabled { get => IsSwitchedOn(Resurrect); set => Switch(Resurrect, value); }

    public bool DamageReductionEnabled { get => IsSwitchedOn(DamageReduction); set => Switch(DamageReduction, value); }

    /// <summary>
    /// The view rides on its health bar's node, which is placed at the object's top whenever the object is: a node
    /// of its own would only hold the bar, for every object that a battle brings on.
    /// </summary>
    public static INodeHolder Build(StatsComponentView view) => view.HitpointsBar;

    public static StatsComponentView GetInstance(StatsCompPkg stats, VillageObjectView parentView) =>
        Bind<StatsComponentView>(ID, stats, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        HitpointsBar.HitpointsBarViewConstructor(gameScene.Assets, this);
        HitpointsBar.ShareBadges(gameScene.BattleField.Badges);
    }

    public override bool HasFrameWork => _isTinting || HitpointsBar.HasFrameWork;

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
        _tintsSwitchedOff = 0;
        foreach (ref var tint in (Span<StatusTint>)_tints)
        {
            tint.Time = 0;
        }
    }

    protected override void OnBound()
    {
        EffectsEnabled = VillageObjectView.VillageObject.VillagePkg.LevelPkg.State
            is LevelState.PreAttack or LevelState.Attack;
        _isTinting = Stats.Is(Stat.Resurrect_now);
        _tints[Resurrect].Time = _isTinting ? 1 : 0;
    }

    private void TriggerTint(KJPropertyChangedEventArgs<int> change)
    {
        var stat = (Stat)(change.PropertyName - KJProperty.Hitpoints_max);
        for (var slot = 0; slot < TintCount; slot++)
        {
            if (Looks[slot].Stat == stat)
            {
                ref var tint = ref _tints[slot];
                if (IsSwitchedOn(slot))
                {
                    tint.OnStatChanged(Looks[slot], change.PreviousValue, change.CurrentValue);
                }

                _isTinting |= tint.IsRunning;
            }
        }
    }

    private bool IsSwitchedOn(int slot) => (_tintsSwitchedOff & (1 << slot)) == 0;

    private void Switch(int slot, bool on) =>
        _tintsSwitchedOff = (byte)(on ? _tintsSwitchedOff & ~(1 << slot) : _tintsSwitchedOff | (1 << slot));

    // A tint's last step gives the base colour, so nothing needs restoring once all have ended.
    private void UpdateTint(float dt)
    {
        var sum = default(Color);
        var count = 0;
        for (var slot = 0; slot < TintCount; slot++)
        {
            ref var tint = ref _tints[slot];
            if (tint.IsRunning)
            {
                sum += tint.Step(Looks[slot], dt, Stats);
                count++;
            }
        }

        _isTinting = count > 0;
        if (_isTinting)
        {
            VillageObjectView.ExportSpriteRenderer.Color = sum * (1f / count);
        }
    }

    /// <summary>One tint for each slot.</summary>
    [InlineArray(TintCount)]
    private struct Tints
    {
        private StatusTint _first;
    }
}
