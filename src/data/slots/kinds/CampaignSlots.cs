namespace KJGame.Data;

/// <summary>The gold already taken from a campaign village.</summary>
public sealed class NpcGoldSlot : ValueSlot<NpcGoldSlot, NpcGoldSlotPkg>
{
    public NpcGoldSlot()
    {
    }

    public NpcGoldSlot(int id, int gold) => Init(id, gold);

    public int Gold { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The stones already taken from a campaign village.</summary>
public sealed class NpcStonesSlot : ValueSlot<NpcStonesSlot, NpcStonesSlotPkg>
{
    public NpcStonesSlot()
    {
    }

    public NpcStonesSlot(int id, int stones) => Init(id, stones);

    public int Stones { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The stars won on a campaign village.</summary>
public sealed class NpcStarSlot : ValueSlot<NpcStarSlot, NpcStarSlotPkg>
{
    public NpcStarSlot()
    {
    }

    public NpcStarSlot(int id, int star) => Init(id, star);

    public int Star { get => StoredValue; set => StoredValue = value; }
}
