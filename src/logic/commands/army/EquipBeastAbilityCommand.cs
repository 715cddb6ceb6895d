/*
 * Checks both ids against the game data, then stores the choice in the avatar's BeastAbilities,
 * keyed by the beast's data id.
 */
namespace KJGame.Logic.Commands;

/// <summary>Chooses the ability that a beast takes into battle.</summary>
public sealed class EquipBeastAbilityCommand : Command
{
    public const int ID = 1032;

    public override int Id => ID;

    public int BeastDataId { get; set; }

    public int AbilityDataId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        BeastDataId = wire.Int32(BeastDataId);
        AbilityDataId = wire.Int32(AbilityDataId);
    }

    protected override void Apply(Level level)
    {
        // Both lookups serve only to throw on an unknown id, before any slot changes. Beasts are
        // looked up in CharacterData, as troops are.
        level.RequireData<CharacterData>(BeastDataId);
        level.RequireData<AbilityData>(AbilityDataId);
        // Changes a slot that exists and adds one only on a miss.
        if (level.Avatar.BeastAbilities.GetSlot(BeastDataId) is { } slot)
        {
            slot.AbilityID = AbilityDataId;
        }
        else
        {
            level.Avatar.BeastAbilities.Add(new BeastAbilitySlot(BeastDataId, AbilityDataId));
        }
    }
}
