/*
 * Checks both ids against the game data, then stores the choice in the avatar's HeroAbilities,
 * keyed by the hero's data id.
 */
namespace KJGame.Logic.Commands;

/// <summary>Chooses the ability that a hero takes into battle.</summary>
public sealed class EquipHeroAbilityCommand : Command
{
    public const int ID = 1033;

    public override int Id => ID;

    public int HeroDataId { get; set; }

    public int AbilityDataId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        HeroDataId = wire.Int32(HeroDataId);
        AbilityDataId = wire.Int32(AbilityDataId);
    }

    protected override void Apply(Level level)
    {
        // The results are dropped: these calls only throw on an unknown id, while the slots are
        // still untouched.
        level.RequireData<HeroData>(HeroDataId);
        level.RequireData<AbilityData>(AbilityDataId);
        // A hero with a slot has its ability overwritten, and only a hero without one gets a new
        // slot.
        if (level.Avatar.HeroAbilities.GetSlot(HeroDataId) is { } slot)
        {
            slot.AbilityID = AbilityDataId;
        }
        else
        {
            level.Avatar.HeroAbilities.Add(new HeroAbilitySlot(HeroDataId, AbilityDataId));
        }
    }
}
