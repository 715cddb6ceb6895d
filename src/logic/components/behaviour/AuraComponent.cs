/*
 * Gives derived auras a circle trigger collider, created in Awake and switched on and off with the
 * component, and a rate-limited effect announcement through ShowTriggerEffect.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// A component that acts on the units entering a circle around its owner, and shows an effect for it.
/// </summary>
public abstract class AuraComponent : StatsAwareComponent
{
    private ComponentHandle<CircleCollider2DComponent> _collider;
    private int _nextTriggerEffectTick;

    public event EventHandler? TriggerEffect;

    public CircleCollider2DComponent CircleCollider => _collider.Required;

    public override void Awake()
    {
        base.Awake();
        _collider = new(VillageObject.AddComponent<CircleCollider2DComponent>());
        CircleCollider.IsTrigger = true;
        CircleCollider.TriggerStayEnabled = false;
    }

    public override void OnEnable() => _collider.SetEnabled(true);

    public override void OnDisable() => _collider.SetEnabled(false);

    public override void ResetComponent()
    {
        base.ResetComponent();
        _collider = default;
        _nextTriggerEffectTick = 0;
        TriggerEffect = null;
    }

    protected void ShowTriggerEffect(int cooldownMS)
    {
        // Calls before the stored tick are dropped, not queued. If the cooldown converts to 30
        // ticks, an effect shown at tick 100 lets the next one through from tick 130.
        if (Level.LastTickValue >= _nextTriggerEffectTick)
        {
            _nextTriggerEffectTick = Level.LastTickValue + TimeUtils.ToTickMS(cooldownMS);
            Announce(TriggerEffect, KJEventId.TriggerEffect);
        }
    }
}
