namespace KJGame.Client.Battle;

/// <summary>The badge of the ability that a slot's unit has equipped.</summary>
public sealed class AbilityEquippedAttackSlot(EquippedAttackSlot owner) : VeyraSlot
{
    public EquippedAttackSlot Owner { get; } = owner;

    public bool Active { get; set => Set(ref field, value); }

    public AbilityData? Data { get; set => Set(ref field, value); }

    public Sprite? IconSprite => Owner.Scene.Assets.FindIcon(Data?.IconSWF, Data?.IconExportName);

    /// <summary>Shows the ability of this global data id; none hides the badge. An id without a row throws.</summary>
    public void SetAbility(int? abilityId)
    {
        Data = abilityId is { } id ? Owner.Scene.Assets.RequireRow<AbilityData>(id) : null;
        Active = Data is not null;
    }

    public void Reset()
    {
        Active = false;
        Data = null;
    }
}
