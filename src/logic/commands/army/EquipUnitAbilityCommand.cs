/*
 * Checks both ids against the game data, then stores the choice in the avatar's UnitAbilities,
 * keyed by the troop's data id.
 */
namespace KJGame.Logic.Commands;

/// <summary>Chooses the ability that a troop takes into battle.</summary>
public sealed class EquipUnitAbilityCommand : Command
{
    public const int ID = 1031;

    public override int Id => ID;

    public int UnitDataId { get; set; }

    public int AbilityDataId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        UnitDataId = wire.Int32(UnitDataId);
        AbilityDataId = wire.Int32(AbilityDataId);
    }

    protected override void Apply(Level level)
    {
        // Made only to throw on an unknown id. They must stay above the slot code, or a bad id
        // would be stored.
        level.RequireData<CharacterData>(UnitDataId);
        level.RequireData<AbilityData>(AbilityDataId);
        // Reuses the troop's slot if there is one; otherwise the first choice adds it.
        if (level.Avatar.UnitAbilities.GetSlot(UnitDataId) is { } slot)
        {
            slot.AbilityID = AbilityDataId;
        }
        else
        {
            level.Avatar.UnitAbilities.Add(new UnitAbilitySlot(UnitDataId, AbilityDataId));
        }
    }
}
