using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace KJGame.Logic.Model;

/// <summary>
/// Bit sets over the cells of one unit row, 64 cells to a word, that follow the row's sensed cells: one per trait,
/// and one per stripe of the map along either axis for the cells whose unit stands in it or in one before it. A
/// sensor reads the traits of a whole word of cells at once, and measures only the units in the stripes that its
/// reach touches, which two sets along either axis give however many stripes it touches.
/// </summary>
/// <remarks>
/// It also counts the placements, the writes of a new position to a cell, and keeps the count at each cell's latest:
/// a sensor that notes the count at its scan can tell, at its next, which cells have stood still since.
/// </remarks>
internal sealed class SensedIndex
{
    /// <summary>A stripe is 256 world units wide; the first and the last also take in everything beyond them.</summary>
    private const int StripeShift = 8 + Fix.FRACTIONAL_BITS;

    private const int StripeCount = 64;

    /// <summary>One for each flag of <see cref="SensedUnit.Traits"/>.</summary>
    private const int TraitCount = 6;

    private readonly int _words;
    private readonly ulong[] _traits;
    // Per word of cells, one set per stripe, in stripe order: the cells whose unit stands in that stripe or before it.
    private readonly ulong[] _upToX;
    private readonly ulong[] _upToY;
    private readonly byte[] _stripeX;
    private readonly byte[] _stripeY;

    // Per cell, its stamp: the count of placements, past the base, when it was last placed, or 0 for at or before the
    // base; for whole words of cells. Half the width of the count, a stamp halves what a scan reads to tell which cells
    // stood still. Per word, the count when any of its cells was placed.
    private readonly int[] _placedAt;
    private readonly long[] _wordPlacedAt;
    private long _placements;
    private long _stampBase;

    public SensedIndex(int length)
        : this(length, 0)
    {
    }

    /// <param name="placements">The count of placements to go on from, as for an index long in use.</param>
    internal SensedIndex(int length, int placements)
    {
        _placements = placements;
        _words = (length + 63) / 64;
        _traits = new ulong[TraitCount * _words];
        _upToX = new ulong[StripeCount * _words];
        _upToY = new ulong[StripeCount * _words];
        _stripeX = new byte[length];
        _stripeY = new byte[length];
        _placedAt = new int[_words * 64];
        _wordPlacedAt = new long[_words];

        // Every cell stands somewhere: an empty one where its default position puts it.
        for (int column = 0; column < length; column++)
        {
            Place(column, default, force: true);
        }
    }

    /// <summary>How many times a cell has been placed so far: it only grows.</summary>
    public long Placements => _placements;

    /// <summary>
    /// The cells of the word that have been placed since the count of placements was the one given; for a count from
    /// before the stamps last started again, every cell, as any of them may have been.
    /// </summary>
    public ulong PlacedSince(long placements, int word)
    {
        if (_wordPlacedAt[word] <= placements)
        {
            return 0;
        }

        if (placements < _stampBase)
        {
            return ulong.MaxValue;
        }

        ref int first = ref MemoryMarshal.GetArrayDataReference(_placedAt);
        Vector256<int> since = Vector256.Create((int)(placements - _stampBase));
        ulong cells = 0;
        for (int offset = 0; offset < 64; offset += Vector256<int>.Count)
        {
            Vector256<int> placedAt = Vector256.LoadUnsafe(ref first, (nuint)((word << 6) + offset));
            cells |= (ulong)Vector256.GreaterThan(placedAt, since).ExtractMostSignificantBits() << offset;
        }

        return cells;
    }

    /// <summary>The cells of the word whose units have the trait, which is a single flag.</summary>
    public ulong With(SensedUnit.Traits trait, int word) =>
        _traits[(BitOperations.TrailingZeroCount((uint)trait) * _words) + word];

    /// <summary>
    /// The stripes that hold every unit closer to the centre than the reach along both axes, worked out once for all
    /// the words of a scan.
    /// </summary>
    public static Window Around(FixVec2 centre, AxisReach reach)
    {
        if (!reach.IsBounded)
        {
            return Window.Everywhere;
        }

        // The open stretch of the reach around the centre, along either axis.
        (long x, long y, long raw) = (centre.X.Raw, centre.Y.Raw, reach.Raw);
        return new Window(
            StripeOf(x - raw + 1), StripeOf(x + raw - 1), StripeOf(y - raw + 1), StripeOf(y + raw - 1));
    }

    /// <summary>The cells of the word whose units stand in the window's stripes along both axes.</summary>
    public ulong In(in Window window, int word)
    {
        if (window.IsEverywhere)
        {
            return ulong.MaxValue;
        }

        return InStripes(_upToX, window.FirstX, window.LastX, word)
            & InStripes(_upToY, window.FirstY, window.LastY, word);
    }

    /// <summary>
    /// The cells of the word whose units may stand within the bounds, edges included; every unit that does is among
    /// them, as its stripes lie between those of the bounds.
    /// </summary>
    public ulong Within(Fix minX, Fix minY, Fix maxX, Fix maxY, int word) =>
        Between(_upToX, minX.Raw, maxX.Raw, word) & Between(_upToY, minY.Raw, maxY.Raw, word);

    internal void SetTraits(int column, SensedUnit.Traits traits)
    {
        // A shift of a 64-bit value takes its count modulo 64: the bit is the column's place within its word.
        (int word, ulong bit) = (column >> 6, 1UL << column);
        for (int trait = 0; trait < TraitCount; trait++)
        {
            ref ulong cells = ref _traits[(trait * _words) + word];
            cells = ((int)traits & (1 << trait)) != 0 ? cells | bit : cells & ~bit;
        }
    }

    internal void Place(int column, FixVec2 position) => Place(column, position, force: false);

    private static int StripeOf(long raw) => (int)Math.Clamp(raw >> StripeShift, 0, StripeCount - 1);

    /// <summary>Moves the cell from its stripe to another: it joins or leaves the sets of the stripes between.</summary>
    /// <param name="force">Writes every set of the cell's word, as for a cell not placed before.</param>
    private static void Move(ulong[] upTo, int column, ref byte stripe, int to, bool force)
    {
        if (stripe == to && !force)
        {
            return;
        }

        (int from, ulong bit) = force ? (0, 1UL << column) : (Math.Min(stripe, to), 1UL << column);
        int until = force ? StripeCount : Math.Max(stripe, to);
        int sets = (column >> 6) * StripeCount;
        for (int each = from; each < until; each++)
        {
            ref ulong cells = ref upTo[sets + each];
            cells = each >= to ? cells | bit : cells & ~bit;
        }

        stripe = (byte)to;
    }

    /// <summary>The cells of the word in the stripes from the one of the low raw value to that of the high one.</summary>
    private static ulong Between(ulong[] upTo, long low, long high, int word) =>
        InStripes(upTo, StripeOf(low), StripeOf(high), word);

    /// <summary>The cells of the word in the stripes from the first to the last, both included.</summary>
    private static ulong InStripes(ulong[] upTo, int first, int last, int word)
    {
        int sets = word * StripeCount;
        return upTo[sets + last] & ~(first > 0 ? upTo[sets + first - 1] : 0);
    }

    private void Place(int column, FixVec2 position, bool force)
    {
        _wordPlacedAt[column >> 6] = ++_placements;
        if (_placements - _stampBase > int.MaxValue)
        {
            StartStampsAgain();
        }

        _placedAt[column] = (int)(_placements - _stampBase);
        Move(_upToX, column, ref _stripeX[column], StripeOf(position.X.Raw), force);
        Move(_upToY, column, ref _stripeY[column], StripeOf(position.Y.Raw), force);
    }

    /// <summary>
    /// Takes the count before this placement as the stamps' base, where every cell now stands: a count since then tells
    /// its cells apart again, and one from before takes them all as placed.
    /// </summary>
    private void StartStampsAgain()
    {
        _stampBase = _placements - 1;
        Array.Clear(_placedAt);
    }

    /// <summary>A run of stripes along either axis, or every cell.</summary>
    internal readonly record struct Window(int FirstX, int LastX, int FirstY, int LastY)
    {
        /// <summary>Takes in every cell, wherever its unit stands.</summary>
        public static readonly Window Everywhere = new(0, StripeCount - 1, 0, StripeCount - 1) { IsEverywhere = true };

        public bool IsEverywhere { get; private init; }
    }
}
