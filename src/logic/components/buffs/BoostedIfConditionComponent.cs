/*
 * Gives the owner a buff and takes it back as friends enter and leave a circle around it. Awake
 * adds that circle as a trigger of radius 0, and Buff and CurrentCondition must be set before
 * Start, which throws without them. Start and each enter or exit ask the current condition for a
 * BoostResult, which Apply turns into Boost or UnBoost. The handle in _boost links the two calls.
 */
namespace KJGame.Logic.Components;

/// <summary>Keeps a buff on its owner for as long as a condition on the friends around it holds.</summary>
public sealed class BoostedIfConditionComponent : Component
{
    public const int ID = 59;

    private ComponentHandle<CircleCollider2DComponent> _trigger;
    private BuffData? _buffData;
    private BuffHandle? _boost;

    public BoostedIfConditionComponent()
    {
        NoCharacterCondition = new BoostIfNoCharacterCondition(this);
    }

    public override int ComponentID => ID;

    public override string ComponentName => "boosted_if_condition";

    public BoostIfAloneCondition AloneCondition { get; } = new();

    public BoostIfNoCharacterCondition NoCharacterCondition { get; }

    public BoostIfInGroupCondition InGroupCondition { get; } = new();

    public BoostIfCondition? CurrentCondition { get; set; }

    /// <summary>
    /// Kept in the trigger itself, so it can be used only after Awake has added one.
    /// </summary>
    public int Radius
    {
        get => Trigger.Radius;
        set => Trigger.Radius = value;
    }

    public string? Buff
    {
        get => _buffData?.Name;
        set => _buffData = value is null ? null : BuffData.FindByName(Assets, value).First;
    }

    private CircleCollider2DComponent Trigger => _trigger.Required;

    private BuffData RequiredBuff => _buffData ?? throw new NullReferenceException("Buff");

    private BoostIfCondition Condition =>
        CurrentCondition ?? throw new NullReferenceException("Boost condition not set.");

    /// <summary>
    /// A refusal, such as that of a dead owner, leaves _boost null, and UnBoost then has nothing to
    /// take back.
    /// </summary>
    public void Boost() => _boost = BuffHandle.Give(VillageObject, RequiredBuff);

    public void UnBoost()
    {
        _boost?.TakeBack();
        _boost = null;
    }

    /// <summary>Ends the boost for good, and takes this component and its trigger off the owner.</summary>
    public void Dismiss()
    {
        // Comes first, while the handle is still held: ResetComponent drops it without taking the
        // buff back.
        UnBoost();
        VillageObject.RemoveComponent(Trigger, Trigger.Crc);
        VillageObject.RemoveComponent(this, Crc);
    }

    public override void OnTriggerEnter(VillageObject other) => Apply(Condition.OnEnter(other));

    public override void OnTriggerExit(VillageObject other) => Apply(Condition.OnExit(other));

    public override void Awake()
    {
        CircleCollider2DComponent trigger = VillageObject.AddComponent<CircleCollider2DComponent>();
        trigger.TriggersAir = VillageObject.IsFlying;
        trigger.TriggersGround = !VillageObject.IsFlying;
        trigger.DetectOn = true;
        trigger.Radius = 0;
        trigger.Enabled = false;
        trigger.IsTrapTrigger = false;
        trigger.TriggerStayEnabled = false;
        trigger.IsTrigger = true;
        trigger.TriggersFriends = true;
        _trigger = new(trigger);
        RequireComponent<BuffComponent>();
    }

    public override void Start()
    {
        // Throws here when no buff was set, rather than at the first boost, which may come much
        // later.
        _ = RequiredBuff;
        Apply(Condition.OnStart());
    }

    public override void OnEnable() => _trigger.SetEnabled(true);

    public override void OnDisable() => _trigger.SetEnabled(false);

    public override void ResetComponent()
    {
        _trigger = default;
        _buffData = null;
        _boost = null;
        AloneCondition.Reset();
        NoCharacterCondition.Reset();
        InGroupCondition.Reset();
        CurrentCondition = null;
    }

    private void Apply(BoostResult result)
    {
        // Only giving asks for a live component; taking back goes through regardless. Any other
        // result leaves the buff as it is.
        if (result == BoostResult.ResultBoost && IsLive)
        {
            Boost();
        }
        else if (result == BoostResult.ResultUnBoost)
        {
            UnBoost();
        }
    }
}
