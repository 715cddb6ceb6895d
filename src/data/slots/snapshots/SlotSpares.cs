namespace KJGame.Data;

/// <summary>
/// Keeps the arrays and slots of the collections that a mode switch drops, so that the next battle's rendered
/// collections take them as they grow instead of making new ones, and the arrays that they let go of on the way.
/// </summary>
/// <remarks>
/// It belongs to one snapshot reader, and so to one thread: the reader lends it to its thread while it steps its
/// trees, and without a loan every array and slot is made new as before. A kind of slot is stocked only once a
/// dropped tree has shown how far its collections grow, so the first battle makes nothing more than before.
/// </remarks>
public sealed class SlotSpares
{
    // A battle adds a few slots of a kind, one at a time, and the three dropped trees bring theirs; the rest go.
    private const int MostSlotsOfAKind = 64;
    private const int LongestArrayKept = 32;
    private const int MostArraysOfALength = 4;

    [ThreadStatic]
    private static SlotSpares? t_lent;

    private readonly Dictionary<Type, object> _stocks = [];

    /// <summary>The slots of this kind that wait to be taken.</summary>
    public int SlotCount<T>()
        where T : SlotPkg, new() => Stocked<T>()?.Slots.Count ?? 0;

    /// <summary>The arrays of slots of this kind and length that wait to be taken.</summary>
    public int ArrayCount<T>(int length)
        where T : SlotPkg, new() => Stocked<T>()?.Arrays[length]?.Count ?? 0;

    /// <summary>Lends the spares to this thread until the returned loan ends.</summary>
    public Loan Lend()
    {
        var loan = new Loan(t_lent);
        t_lent = this;
        return loan;
    }

    /// <summary>An empty array of this length, from the spares lent to this thread; null without one.</summary>
    internal static T[]? LentArray<T>(int length)
        where T : SlotPkg, new() =>
        length <= LongestArrayKept && t_lent?.Stocked<T>()?.Arrays[length] is { } arrays
        && arrays.TryPop(out T[]? array)
            ? array
            : null;

    /// <summary>A slot that reads as a new absent one, from the spares lent to this thread; null without one.</summary>
    internal static T? LentSlot<T>()
        where T : SlotPkg, new() =>
        t_lent?.Stocked<T>()?.Slots is { } slots && slots.TryPop(out T? slot) ? slot : null;

    /// <summary>Keeps, emptied, an array that a collection let go of, where the lent spares have room for it.</summary>
    internal static void GiveBack<T>(T[] array)
        where T : SlotPkg, new()
    {
        if (array.Length <= LongestArrayKept
            && t_lent?.Stocked<T>()?.Arrays[array.Length] is { Count: < MostArraysOfALength } arrays)
        {
            Array.Clear(array);
            arrays.Push(array);
        }
    }

    /// <summary>
    /// Takes the slots of a dropped collection, made to read as new absent ones, and its array, and makes sure of an
    /// array of each shorter length, which the next battle's collection passes through as it grows to this one.
    /// </summary>
    internal void Keep<T>(T[] slots)
        where T : SlotPkg, new()
    {
        if (slots.Length is 0 or > LongestArrayKept)
        {
            return;
        }

        Stock<T> stock = StockOf<T>();
        foreach (T slot in slots)
        {
            if (stock.Slots.Count < MostSlotsOfAKind)
            {
                slot.ForgetAsNewAbsent();
                stock.Slots.Push(slot);
            }
        }

        for (int length = 1; length <= slots.Length; length++)
        {
            Stack<T[]> arrays = stock.Arrays[length] ??= new Stack<T[]>(MostArraysOfALength);
            if (length == slots.Length && arrays.Count < MostArraysOfALength)
            {
                Array.Clear(slots);
                arrays.Push(slots);
            }
            else if (arrays.Count == 0)
            {
                arrays.Push(new T[length]);
            }
        }
    }

    private Stock<T>? Stocked<T>()
        where T : SlotPkg, new() => _stocks.TryGetValue(typeof(T), out object? stock) ? (Stock<T>)stock : null;

    private Stock<T> StockOf<T>()
        where T : SlotPkg, new()
    {
        if (Stocked<T>() is not { } stock)
        {
            _stocks[typeof(T)] = stock = new Stock<T>();
        }

        return stock;
    }

    /// <summary>Ends a <see cref="Lend"/>, giving the thread back whatever it had been lent before.</summary>
    public readonly struct Loan : IDisposable
    {
        private readonly SlotSpares? _before;

        internal Loan(SlotSpares? before) => _before = before;

        public void Dispose() => t_lent = _before;
    }

    /// <summary>The spares of one kind of slot: the slots, and the arrays by their length, each made when first kept.</summary>
    private sealed class Stock<T>
    {
        public Stack<T> Slots { get; } = new(MostSlotsOfAKind);

        public Stack<T[]>?[] Arrays { get; } = new Stack<T[]>?[LongestArrayKept + 1];
    }
}
