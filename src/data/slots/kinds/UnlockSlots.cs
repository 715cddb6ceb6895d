/*
 * Marks troops, beasts, spells and heroes as unlocked by the mere presence of a slot with their
 * id. No value or flag goes with the key, so a slot made for an id already states that it is
 * unlocked, and locking it again means removing the slot.
 */
namespace KJGame.Data;

/// <summary>An unlocked troop.</summary>
public sealed class UnitUnlockedSlot : KeySlot<UnitUnlockedSlot, UnitUnlockedSlotPkg>
{
    public UnitUnlockedSlot()
    {
    }

    public UnitUnlockedSlot(int id) => Id = id;
}

/// <summary>An unlocked beast.</summary>
public sealed class BeastUnlockedSlot : KeySlot<BeastUnlockedSlot, BeastUnlockedSlotPkg>
{
    public BeastUnlockedSlot()
    {
    }

    public BeastUnlockedSlot(int id) => Id = id;
}

/// <summary>An unlocked spell.</summary>
public sealed class SpellUnlockedSlot : KeySlot<SpellUnlockedSlot, SpellUnlockedSlotPkg>
{
    public SpellUnlockedSlot()
    {
    }

    public SpellUnlockedSlot(int id) => Id = id;
}

/// <summary>An unlocked hero.</summary>
public sealed class HeroUnlockedSlot : KeySlot<HeroUnlockedSlot, HeroUnlockedSlotPkg>
{
    public HeroUnlockedSlot()
    {
    }

    public HeroUnlockedSlot(int id) => Id = id;
}
