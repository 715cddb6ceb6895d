namespace KJGame.Data;

/// <summary>How many of a troop were deployed in a battle.</summary>
public sealed class UnitSpawnSlot : ValueSlot<UnitSpawnSlot, UnitSpawnSlotPkg>
{
    public UnitSpawnSlot()
    {
    }

    public UnitSpawnSlot(int id, int amount) => Init(id, amount);

    public int Amount { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Amount;

    protected override bool AnnouncesFirstValue => false;
}

/// <summary>How many of a beast were deployed in a battle.</summary>
public sealed class BeastSpawnSlot : ValueSlot<BeastSpawnSlot, BeastSpawnSlotPkg>
{
    public BeastSpawnSlot()
    {
    }

    public BeastSpawnSlot(int id, int amount) => Init(id, amount);

    public int Amount { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Amount;

    protected override bool AnnouncesFirstValue => false;
}

/// <summary>A spell that has been cast in the current battle.</summary>
public sealed class SpellSpawnSlot : KeySlot<SpellSpawnSlot, SpellSpawnSlotPkg>
{
    public SpellSpawnSlot()
    {
    }

    public SpellSpawnSlot(int id) => Id = id;
}

/// <summary>A hero that has been placed in the current battle.</summary>
public sealed class HeroSpawnSlot : KeySlot<HeroSpawnSlot, HeroSpawnSlotPkg>
{
    public HeroSpawnSlot()
    {
    }

    public HeroSpawnSlot(int id) => Id = id;
}
