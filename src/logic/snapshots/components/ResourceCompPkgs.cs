namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a component that keeps one slot for each resource.</summary>
public abstract class ResourceSlotsCompPkg<TSlotPkg> : CompPkg
    where TSlotPkg : SlotPkg, new()
{
    /// <summary>Whether the slots are a share of the avatar's, and not the building's own.</summary>
    protected bool IsAvatars { get; set; }

    protected SlotCollectionPkg<TSlotPkg> Slots { get; set; } = new();

    /// <summary>Whether neither the part nor any of its slots carries events, for its view to hand out.</summary>
    internal bool IsQuiet
    {
        get
        {
            if (HasEvents)
            {
                return false;
            }

            foreach (TSlotPkg? slot in Slots.Slots)
            {
                if (slot is { HasEvents: true })
                {
                    return false;
                }
            }

            return true;
        }
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(IsAvatars);
        Slots.WritePkg(writer);
    }

    protected override void CloneValues(CompPkg source)
    {
        var from = (ResourceSlotsCompPkg<TSlotPkg>)source;
        IsAvatars = from.IsAvatars;
        from.Slots.DeepClone(Slots);
    }

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((ResourceSlotsCompPkg<TSlotPkg>)older, (ResourceSlotsCompPkg<TSlotPkg>)newer);
        IsAvatars = b.IsAvatars;
        SlotCollectionPkg<TSlotPkg>.Lerp(a.Slots, b.Slots, Slots, t);
    }
}

/// <summary>The snapshot of the resources in a building.</summary>
public sealed class ResourceAmountCompPkg : ResourceSlotsCompPkg<ResourceAmountSlotPkg>
{
    public const int PkgID = 43;

    public override int PkgId => PkgID;

    public bool IsAvatarAmount { get => IsAvatars; set => IsAvatars = value; }

    public SlotCollectionPkg<ResourceAmountSlotPkg> ResourcesAmount { get => Slots; set => Slots = value; }
}

/// <summary>The snapshot of how much a building can store.</summary>
public sealed class ResourceCapacityCompPkg : ResourceSlotsCompPkg<ResourceCapacitySlotPkg>
{
    public const int PkgID = 44;

    public override int PkgId => PkgID;

    public bool IsAvatarCapacity { get => IsAvatars; set => IsAvatars = value; }

    public SlotCollectionPkg<ResourceCapacitySlotPkg> ResourcesCapacity { get => Slots; set => Slots = value; }
}

/// <summary>The snapshot of the loot that a building held when the battle began.</summary>
public sealed class ResourceLootCompPkg : ResourceSlotsCompPkg<ResourceAmountSlotPkg>
{
    public const int PkgID = 45;

    public override int PkgId => PkgID;

    public bool IsAvatarAmount { get => IsAvatars; set => IsAvatars = value; }

    public SlotCollectionPkg<ResourceAmountSlotPkg> StartingLootAmount { get => Slots; set => Slots = value; }
}
