namespace KJGame.Client.Battle;

/// <summary>The deploy bar: the attacker's slots, and the wait for the last deploy to show.</summary>
public sealed class EquippedArmyAttackModel(GameSceneModel scene)
{
    private readonly Subscriptions _subscriptions = new();
    private int? _awaitedTick;

    public EquippedAttackEntryModel EquippedEntry { get; } = new(scene, "TID_AVATAR_PROFILE_ARMY_EQUIPPED_TITLE");

    public AvatarModel Avatar { get => field.Bound(); private set; }

    /// <summary>The amounts are those from before the last deploy; another one might cost more than is left.</summary>
    public bool WaitingForFoodUpdate => _awaitedTick is not null;

    public void LoadFromAvatar(AvatarModel avatar)
    {
        Avatar = avatar;
        EquippedEntry.LoadFromAvatar(avatar);
        _subscriptions.OnChange(avatar, KJProperty.BattleFoodAmount, () => _awaitedTick = null);
        if (scene.App.Configuration.FirstAttackSlotSelected)
        {
            SelectFirstSlotActive();
        }
    }

    public void SelectFirstSlotActive() => Select(EquippedEntry.Slots.Find(static slot => slot.Active));

    public void Select(EquippedAttackSlot? chosen)
    {
        foreach (var slot in EquippedEntry.Slots)
        {
            slot.Selected = slot == chosen;
        }
    }

    /// <summary>To be called when a deploy has been scheduled.</summary>
    public void WaitForFoodUpdate() => _awaitedTick = scene.Scheduler.SimulationTick;

    public void SimUpdate(float ratio)
    {
        EquippedEntry.SimUpdate(ratio);

        // A deploy that found no room on the field costs nothing, and must not block the bar for good.
        if (scene.Simulation.Tick > _awaitedTick)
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
