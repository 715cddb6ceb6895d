namespace KJGame.Data;

/// <summary>The gold taken from a collector, keyed by its game id.</summary>
public sealed class BattleGoldSlot : ValueSlot<BattleGoldSlot, BattleGoldSlotPkg>
{
    public BattleGoldSlot()
    {
    }

    public BattleGoldSlot(int id, int gold) => Init(id, gold);

    public int Gold { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The stones taken from a collector, keyed by its game id.</summary>
public sealed class BattleStonesSlot : ValueSlot<BattleStonesSlot, BattleStonesSlotPkg>
{
    public BattleStonesSlot()
    {
    }

    public BattleStonesSlot(int id, int stones) => Init(id, stones);

    public int Stones { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The percentage of a damaged building's hit points that is left, keyed by its JSON id.</summary>
public sealed class BuildingHealthSlot : ValueSlot<BuildingHealthSlot, BuildingHealthSlotPkg>
{
    public BuildingHealthSlot()
    {
    }

    public BuildingHealthSlot(int id, int health) => Init(id, health);

    public int Health { get => StoredValue; set => StoredValue = value; }
}
