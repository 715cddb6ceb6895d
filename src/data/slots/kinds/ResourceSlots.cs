namespace KJGame.Data;

/// <summary>How much of a resource is stored.</summary>
public sealed class ResourceAmountSlot : ResourceSlot<ResourceAmountSlot, ResourceAmountSlotPkg>
{
    public ResourceAmountSlot()
    {
    }

    public ResourceAmountSlot(int id, int amount) => Init(id, amount);

    public int Amount { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Amount;
}

/// <summary>How much of a resource can be stored.</summary>
public sealed class ResourceCapacitySlot : ResourceSlot<ResourceCapacitySlot, ResourceCapacitySlotPkg>
{
    public ResourceCapacitySlot()
    {
    }

    public ResourceCapacitySlot(int id, int capacity) => Init(id, capacity);

    public int Capacity { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.Capacity;
}

/// <summary>How much of a resource is produced in an hour. It never goes on the wire.</summary>
public sealed class ResourceProductionSlot : ResourceSlot<ResourceProductionSlot, ResourceProductionSlotPkg>
{
    public ResourceProductionSlot()
    {
    }

    public ResourceProductionSlot(int id, int productionPerHour) => Init(id, productionPerHour);

    public int ProductionPerHour { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.ProductionPerHour;

    public override void ReadSlot(MessageReader reader) => ThrowIfReaderNull(reader);

    public override void WriteSlot(MessageWriter writer) => ThrowIfWriterNull(writer);
}
