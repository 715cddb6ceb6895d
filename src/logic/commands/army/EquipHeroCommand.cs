/*
 * Points an existing deck slot at a hero; an unknown SlotId is refused and no slot is made.
 */
namespace KJGame.Logic.Commands;

/// <summary>Puts a hero into a slot of its deck.</summary>
public sealed class EquipHeroCommand : Command
{
    public const int ID = 1029;

    public override int Id => ID;

    public int SlotId { get; set; }

    public int HeroDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        SlotId = wire.Int32(SlotId);
        HeroDataID = wire.Int32(HeroDataID);
    }

    protected override void Apply(Level level)
    {
        HeroDeckSlot slot = level.Avatar.HeroesDeck.RequireSlot(SlotId, "Unable to find HeroesDeckSlot with ID ");
        // If the hero id is unknown, the lookup throws before the assignment and the slot keeps
        // its old hero.
        slot.HeroId = level.RequireData<HeroData>(HeroDataID).Id;
    }
}
