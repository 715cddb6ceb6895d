namespace KJGame.Logic.Commands;

/// <summary>A command on several village objects. It keeps one full-size entry buffer for its pooled life.</summary>
public abstract class MultipleObjectCommand : Command
{
    /// <summary>The most buildings, traps and decorations that a village can hold together.</summary>
    public static readonly int BufferSize =
        LogicConstants.GetMaxCapacityPerKind(VillageObjectKind.Building)
        + LogicConstants.GetMaxCapacityPerKind(VillageObjectKind.Trap)
        + LogicConstants.GetMaxCapacityPerKind(VillageObjectKind.Decoration);

    /// <summary>How many entries of the buffer are in use.</summary>
    public int Count { get; set; }

    protected override bool WorksOnVillage => true;

    protected sealed override TickPlace TickPlace => TickPlace.First;

    /// <summary>The refusal of a negative count, in the words that name this command's list.</summary>
    protected abstract string NegativeCount { get; }

    internal static void ThrowIfBadCount(Command command, int count, string negativeCount)
    {
        if (count < 0)
        {
            throw new InvalidCommandException(negativeCount, command);
        }

        if (count > BufferSize)
        {
            throw new InvalidCommandException($"{command}: {count} entries cannot fit in {BufferSize}.", command);
        }
    }

    protected static TEntry[] NewBuffer<TEntry>()
        where TEntry : new() =>
        [.. Enumerable.Range(0, BufferSize).Select(_ => new TEntry())];

    /// <summary>The entry at that index, or a refusal that reads <paramref name="atIndex"/> and the index.</summary>
    protected static TEntry EntryAt<TEntry>(TEntry[] entries, int index, string atIndex) =>
        entries[index] ?? throw new InvalidOperationException(atIndex + index + "' was null.");

    protected override void Transfer(CommandWire wire)
    {
        int count = wire.Int32(Count);
        ThrowIfBadCount(this, count, NegativeCount);

        // Blanking yields a count of 0, but must still reach the entries that were in use.
        int entries = wire.Reader is null ? Count : count;
        Count = count;
        for (int i = 0; i < entries; i++)
        {
            TransferEntry(wire, i);
        }
    }

    protected abstract void TransferEntry(CommandWire wire, int index);

    /// <summary>Lets the listed walls join up with their neighbours, once all of them stand.</summary>
    protected static void UpdateWallStates(IEnumerable<VillageObject?> objects)
    {
        foreach (Building wall in objects.OfType<Building>().Where(building => building.IsWall))
        {
            wall.UpdateWallState(false);
        }
    }
}
