namespace KJGame.Client.Battle;

/// <summary>The deploy bar: the attacker's slots, and the wait for the last deploy to show.</summary>
public sealed class EquippedArmyAttackModel
{
    private readonly Subscriptions _subscriptions = new();
    private int? _awaitedTick;

    public EquippedArmyAttackModel(AttackModel attackModel)
    {
        AttackModel = attackModel ?? throw new ArgumentNullException(nameof(AttackModel));
        EquippedEntry = new(attackModel.Scene, "TID_AVATAR_PROFILE_ARMY_EQUIPPED_TITLE");
    }

    public AttackModel AttackModel { get; }

    public EquippedAttackEntryModel EquippedEntry { get; }

    public AvatarModel Avatar { get => field.Bound(); private set; }

    /// <summary>
    /// Set after a deploy, until the food that it cost shows: the amounts are those from before it, and another
    /// deploy might cost more than is left.
    /// </summary>
    public bool WaitingForFoodUpdate
    {
        get => _awaitedTick is not null;
        set => _awaitedTick = value ? AttackModel.Scene.Scheduler.SimulationTick : null;
    }

    public void LoadFromAvatar(AvatarModel avatar)
    {
        Avatar = avatar;
        EquippedEntry.LoadFromAvatar(avatar);
        _subscriptions.OnChange(avatar, KJProperty.BattleFoodAmount, () => WaitingForFoodUpdate = false);
        if (AttackModel.Scene.App.Configuration.FirstAttackSlotSelected)
        {
            SelectFirstSlotActive();
        }
    }

    public void SelectFirstSlotActive() => Select(EquippedEntry.Slots.Find(static slot => slot.Active));

    /// <summary>Selects one slot and no other, or none.</summary>
    public void Select(EquippedAttackSlot? chosen)
    {
        foreach (var slot in EquippedEntry.Slots)
        {
            slot.Selected = slot == chosen;
        }
    }

    public void SimUpdate(float ratio)
    {
        EquippedEntry.SimUpdate(ratio);

        // A deploy that found no room on the field costs nothing, and must not block the bar for good.
        if (AttackModel.Scene.Simulation.Tick > _awaitedTick)
        {
            _awaitedTick = null;
        }
    }

    public void Reset()
    {
        EquippedEntry.Reset();
        _subscriptions.Clear();
        _awaitedTick = null;
    }
}
