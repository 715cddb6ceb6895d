/*
 * Checks both ids against the game data, then stores the choice in the avatar's SpellAbilities,
 * keyed by the spell's data id.
 */
namespace KJGame.Logic.Commands;

/// <summary>Chooses the ability that a spell takes into battle.</summary>
public sealed class EquipSpellAbilityCommand : Command
{
    public const int ID = 1034;

    public override int Id => ID;

    public int SpellDataId { get; set; }

    public int AbilityDataId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        SpellDataId = wire.Int32(SpellDataId);
        AbilityDataId = wire.Int32(AbilityDataId);
    }

    protected override void Apply(Level level)
    {
        // Neither result is used; an unknown spell or ability id throws here, ahead of any change
        // to the slots.
        level.RequireData<SpellData>(SpellDataId);
        level.RequireData<AbilityData>(AbilityDataId);
        // Choosing again for the same spell rewrites its slot, so the new ability replaces the
        // old.
        if (level.Avatar.SpellAbilities.GetSlot(SpellDataId) is { } slot)
        {
            slot.AbilityID = AbilityDataId;
        }
        else
        {
            level.Avatar.SpellAbilities.Add(new SpellAbilitySlot(SpellDataId, AbilityDataId));
        }
    }
}
