namespace KJGame.Logic.Model;

/// <summary>
/// Bit sets over the cells of the building row, 64 cells to a word, that follow the stripes of the map each building's
/// box spans along either axis, so that an area search measures only the buildings whose boxes may reach its circle.
/// </summary>
/// <remarks>
/// Per word and stripe it keeps the cells whose box begins in that stripe or before it, and those whose box ends in it
/// or after it: two sets along either axis give the boxes that meet a run of stripes. A building whose box does not
/// follow its position (one being carried, or standing on an invalid tile) is taken to reach everywhere.
/// </remarks>
internal sealed class BoxIndex
{
    /// <summary>A stripe is 128 world units wide; the first and the last also take in everything beyond them.</summary>
    private const int StripeShift = 7 + Fix.FRACTIONAL_BITS;

    private const int StripeCount = 64;

    // A cell's stripes when it holds no box: it begins after the last stripe and ends before the first.
    private const int NoFirst = StripeCount;
    private const int NoLast = -1;

    private readonly ulong[] _beginsByX;
    private readonly ulong[] _endsFromX;
    private readonly ulong[] _beginsByY;
    private readonly ulong[] _endsFromY;
    private readonly ulong[] _anywhere;

    // Per cell, the stripes last written, so that placing a box where it stands writes nothing.
    private readonly Span4[] _spans;

    public BoxIndex(int length)
    {
        int words = (length + 63) / 64;
        _beginsByX = new ulong[words * StripeCount];
        _endsFromX = new ulong[words * StripeCount];
        _beginsByY = new ulong[words * StripeCount];
        _endsFromY = new ulong[words * StripeCount];
        _anywhere = new ulong[words];
        _spans = new Span4[length];
        Array.Fill(_spans, Span4.None);
    }

    /// <summary>The stripes that hold every point closer to the centre than the radius along both axes.</summary>
    public static Window Around(FixVec2 centre, Fix radius)
    {
        // A negative radius squares like a positive one, and the step past it covers rounding at the edge.
        long reach = Math.Abs((long)radius.Raw) + 1;
        (long x, long y) = (centre.X.Raw, centre.Y.Raw);
        return new Window(StripeOf(x - reach), StripeOf(x + reach), StripeOf(y - reach), StripeOf(y + reach));
    }

    /// <summary>The cells of the word whose boxes meet the window's stripes along both axes, or may stand anywhere.</summary>
    public ulong In(in Window window, int word)
    {
        int sets = word * StripeCount;
        ulong alongX = _beginsByX[sets + window.LastX] & _endsFromX[sets + window.FirstX];
        ulong alongY = _beginsByY[sets + window.LastY] & _endsFromY[sets + window.FirstY];
        return (alongX & alongY) | _anywhere[word];
    }

    /// <summary>Notes the cell's box; none for a box that does not follow the building's position.</summary>
    public void Place(int column, FixRect? box) => Note(column, box is { } rect ? SpanOf(rect) : Span4.Anywhere);

    /// <summary>Empties the cell: it meets no window.</summary>
    public void Clear(int column) => Note(column, Span4.None);

    private static int StripeOf(long raw) => (int)Math.Clamp(raw >> StripeShift, 0, StripeCount - 1);

    private static Span4 SpanOf(FixRect box)
    {
        // The corners are taken either way round, and a step beyond each edge covers a point right on it.
        (long x0, long x1) = (box.xMin.Raw, box.xMax.Raw);
        (long y0, long y1) = (box.yMin.Raw, box.yMax.Raw);
        return new Span4(
            StripeOf(Math.Min(x0, x1) - 1), StripeOf(Math.Max(x0, x1) + 1),
            StripeOf(Math.Min(y0, y1) - 1), StripeOf(Math.Max(y0, y1) + 1));
    }

    private static void Write(ulong[] beginsBy, ulong[] endsFrom, int word, ulong bit, int first, int last)
    {
        int sets = word * StripeCount;
        for (int stripe = 0; stripe < StripeCount; stripe++)
        {
            ref ulong begun = ref beginsBy[sets + stripe];
            begun = stripe >= first ? begun | bit : begun & ~bit;
            ref ulong unended = ref endsFrom[sets + stripe];
            unended = stripe <= last ? unended | bit : unended & ~bit;
        }
    }

    private void Note(int column, Span4 span)
    {
        ref Span4 noted = ref _spans[column];
        if (noted == span)
        {
            return;
        }

        noted = span;
        (int word, ulong bit) = (column >> 6, 1UL << column);
        _anywhere[word] = span.IsAnywhere ? _anywhere[word] | bit : _anywhere[word] & ~bit;
        Write(_beginsByX, _endsFromX, word, bit, span.FirstX, span.LastX);
        Write(_beginsByY, _endsFromY, word, bit, span.FirstY, span.LastY);
    }

    /// <summary>A run of stripes along either axis.</summary>
    internal readonly record struct Window(int FirstX, int LastX, int FirstY, int LastY);

    /// <summary>The stripes a cell's box spans along either axis.</summary>
    private readonly record struct Span4(int FirstX, int LastX, int FirstY, int LastY, bool IsAnywhere = false)
    {
        /// <summary>An empty cell's.</summary>
        public static readonly Span4 None = new(NoFirst, NoLast, NoFirst, NoLast);

        /// <summary>A box that may stand anywhere meets every window through its own set, and no stripe.</summary>
        public static readonly Span4 Anywhere = None with { IsAnywhere = true };
    }
}
