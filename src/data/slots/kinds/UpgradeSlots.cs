namespace KJGame.Data;

/// <summary>The level that the player's building of one kind has reached.</summary>
public sealed class BuildingUpgradeSlot : ValueSlot<BuildingUpgradeSlot, BuildingUpgradeSlotPkg>
{
    public BuildingUpgradeSlot()
    {
    }

    public BuildingUpgradeSlot(int id, int level) => Init(id, level);

    public int Level { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Level;
}

/// <summary>A troop's research level; a missing slot means level 0.</summary>
public sealed class UnitUpgradeSlot : ValueSlot<UnitUpgradeSlot, UnitUpgradeSlotPkg>
{
    public UnitUpgradeSlot()
    {
    }

    public UnitUpgradeSlot(int id, int level) => Init(id, level);

    public int Level { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Level;
}

/// <summary>A beast's research level; a missing slot means level 0.</summary>
public sealed class BeastUpgradeSlot : ValueSlot<BeastUpgradeSlot, BeastUpgradeSlotPkg>
{
    public BeastUpgradeSlot()
    {
    }

    public BeastUpgradeSlot(int id, int level) => Init(id, level);

    public int Level { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Level;
}

/// <summary>A spell's research level; a missing slot means level 0.</summary>
public sealed class SpellUpgradeSlot : ValueSlot<SpellUpgradeSlot, SpellUpgradeSlotPkg>
{
    public SpellUpgradeSlot()
    {
    }

    public SpellUpgradeSlot(int id, int level) => Init(id, level);

    public int Level { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Level;
}

/// <summary>A hero's level. Unlike the other levels it changes silently.</summary>
public sealed class HeroUpgradeSlot : ValueSlot<HeroUpgradeSlot, HeroUpgradeSlotPkg>
{
    public HeroUpgradeSlot()
    {
    }

    public HeroUpgradeSlot(int id, int level) => Init(id, level);

    public int Level { get => StoredValue; set => StoredValue = value; }
}
