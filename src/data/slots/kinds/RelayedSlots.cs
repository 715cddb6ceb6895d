namespace KJGame.Data;

/// <summary>Units given by the clan, relayed from the server to the views.</summary>
public sealed class AllianceUnitSlot : ValueSlot<AllianceUnitSlot, AllianceUnitSlotPkg>
{
    public AllianceUnitSlot()
    {
    }

    public AllianceUnitSlot(int id, int amount, int level)
    {
        Init(id, amount);
        Level = level;
    }

    public int Amount { get => StoredValue; set => StoredValue = value; }

    public int Level
    {
        get;
        set
        {
            field = value;
            OnPackedStateChanged();
        }
    }

    public override void ReadSlot(MessageReader reader)
    {
        base.ReadSlot(reader);
        Level = reader.ReadInt32();
    }

    public override void WriteSlot(MessageWriter writer)
    {
        base.WriteSlot(writer);
        writer.Write(Level);
    }

    public override AllianceUnitSlotPkg ToPkg(SlotPkg? convertPkg)
    {
        AllianceUnitSlotPkg pkg = base.ToPkg(convertPkg);
        pkg.Level = Level;
        return pkg;
    }

    public override AllianceUnitSlot DeepClone() => new(Id, Amount, Level);
}

/// <summary>A hero's health, relayed from the server to the views.</summary>
public sealed class HeroHealthSlot : ValueSlot<HeroHealthSlot, HeroHealthSlotPkg>
{
    public HeroHealthSlot()
    {
    }

    public HeroHealthSlot(int id, int health) => Init(id, health);

    public int Health { get => StoredValue; set => StoredValue = value; }
}

/// <summary>A hero's state, relayed from the server to the views.</summary>
public sealed class HeroStateSlot : ValueSlot<HeroStateSlot, HeroStateSlotPkg>
{
    public HeroStateSlot()
    {
    }

    public HeroStateSlot(int id, int state) => Init(id, state);

    public int State { get => StoredValue; set => StoredValue = value; }
}

/// <summary>An entry of one of the avatar record's reserved lists, which the client does not interpret.</summary>
public sealed class UnknownSlot : ValueSlot<UnknownSlot, UnknownSlotPkg>
{
    public UnknownSlot()
    {
    }

    public UnknownSlot(int id, int value) => Init(id, value);

    public int Value { get => StoredValue; set => StoredValue = value; }
}
