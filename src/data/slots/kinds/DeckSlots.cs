namespace KJGame.Data;

/// <summary>The troop equipped at one position of the deck.</summary>
public sealed class UnitDeckSlot : ValueSlot<UnitDeckSlot, UnitDeckSlotPkg>
{
    public UnitDeckSlot()
    {
    }

    public UnitDeckSlot(int slotId, int unitId) => Init(slotId, unitId);

    public int UnitId { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.UnitID;
}

/// <summary>The beast equipped at one position of the deck.</summary>
public sealed class BeastDeckSlot : ValueSlot<BeastDeckSlot, BeastDeckSlotPkg>
{
    public BeastDeckSlot()
    {
    }

    public BeastDeckSlot(int slotId, int unitId) => Init(slotId, unitId);

    public int UnitId { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.UnitID;
}

/// <summary>The hero equipped at one position of the deck.</summary>
public sealed class HeroDeckSlot : ValueSlot<HeroDeckSlot, HeroDeckSlotPkg>
{
    public HeroDeckSlot()
    {
    }

    public HeroDeckSlot(int slotId, int heroId) => Init(slotId, heroId);

    public int HeroId { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.HeroId;
}

/// <summary>The spell equipped at one position of the deck.</summary>
public sealed class SpellDeckSlot : ValueSlot<SpellDeckSlot, SpellDeckSlotPkg>
{
    public SpellDeckSlot()
    {
    }

    public SpellDeckSlot(int id, int spellId) => Init(id, spellId);

    public int SpellId { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.SpellId;
}

/// <summary>The housing space of one position of the army.</summary>
public sealed class HousingSlot : ValueSlot<HousingSlot, HousingSlotPkg>
{
    public HousingSlot()
    {
    }

    public HousingSlot(int slotId, int housingSpace) => Init(slotId, housingSpace);

    public int HousingSpace { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.HousingSpace;
}
