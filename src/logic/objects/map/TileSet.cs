namespace KJGame.Logic.Objects;

/// <summary>
/// Some tiles of a grid, a bit for each, and the box around them. The grid's border, one tile wide on every side, can
/// be held too, so that a tile and its neighbours are added without a check.
/// </summary>
public sealed class TileSet
{
    private const int BitsPerWord = 64;

    // Three neighbouring tiles of a row.
    private const ulong RunOfThree = 0b111;

    private readonly int _width;
    private readonly int _height;
    private readonly ulong[] _words;
    private TileBox _bounds = TileBox.None;

    public TileSet(int width, int height)
    {
        _width = width;
        _height = height;
        WordsPerRow = (width + 2 + BitsPerWord - 1) / BitsPerWord;
        _words = new ulong[WordsPerRow * (height + 2)];
    }

    public int WordsPerRow { get; }

    /// <summary>The box around every tile added since the set was last cleared; <see cref="TileBox.None"/> without one.</summary>
    public TileBox Bounds => _bounds;

    public bool IsEmpty => _bounds.MinX > _bounds.MaxX;

    public void Clear()
    {
        if (!IsEmpty)
        {
            Array.Clear(_words, RowStart(_bounds.MinY), (_bounds.MaxY - _bounds.MinY + 1) * WordsPerRow);
            _bounds = TileBox.None;
        }
    }

    /// <summary>Adds a tile of the grid or of its border.</summary>
    public void Add(int x, int y)
    {
        int bit = x + 1;
        _words[RowStart(y) + (bit / BitsPerWord)] |= 1UL << bit;
        _bounds = _bounds.Including(x, y);
    }

    /// <summary>Adds a tile of the grid and the eight around it.</summary>
    public void AddWithNeighbours(int x, int y)
    {
        // The run starts at the bit of the tile on the left, x - 1 + 1.
        int word = x / BitsPerWord;
        int shift = x % BitsPerWord;
        ulong low = RunOfThree << shift;
        ulong high = shift > BitsPerWord - 3 ? RunOfThree >> (BitsPerWord - shift) : 0;
        for (int row = y - 1; row <= y + 1; row++)
        {
            int at = RowStart(row) + word;
            _words[at] |= low;
            if (high != 0)
            {
                _words[at + 1] |= high;
            }
        }

        _bounds = _bounds.Including(new TileBox(x - 1, y - 1, x + 1, y + 1));
    }

    public bool Contains(int x, int y) =>
        x >= -1 && x <= _width && y >= -1 && y <= _height
        && (_words[RowStart(y) + ((x + 1) / BitsPerWord)] & (1UL << (x + 1))) != 0;

    /// <summary>The words of the rows from the bounds' lowest to their highest, to be kept and tested later.</summary>
    public ReadOnlySpan<ulong> BoundRows() =>
        IsEmpty ? default : _words.AsSpan(RowStart(_bounds.MinY), (_bounds.MaxY - _bounds.MinY + 1) * WordsPerRow);

    /// <summary>Whether rows kept by <see cref="BoundRows"/>, of a set with the given bounds, hold a tile of the box.</summary>
    public static bool Overlaps(ReadOnlySpan<ulong> rows, TileBox bounds, int wordsPerRow, TileBox box)
    {
        if (!bounds.Overlaps(box))
        {
            return false;
        }

        int firstRow = Math.Max(bounds.MinY, box.MinY);
        int lastRow = Math.Min(bounds.MaxY, box.MaxY);
        int firstBit = Math.Max(bounds.MinX, box.MinX) + 1;
        int lastBit = Math.Min(bounds.MaxX, box.MaxX) + 1;
        for (int row = firstRow; row <= lastRow; row++)
        {
            ReadOnlySpan<ulong> words = rows.Slice((row - bounds.MinY) * wordsPerRow, wordsPerRow);
            for (int word = firstBit / BitsPerWord; word <= lastBit / BitsPerWord; word++)
            {
                if ((words[word] & BitsBetween(firstBit - (word * BitsPerWord), lastBit - (word * BitsPerWord))) != 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The bits of one word from first to last, both included, either of which may lie beyond the word.
    private static ulong BitsBetween(int first, int last)
    {
        ulong fromFirst = first <= 0 ? ulong.MaxValue : ulong.MaxValue << first;
        ulong toLast = last >= BitsPerWord - 1 ? ulong.MaxValue : (1UL << (last + 1)) - 1;
        return fromFirst & toLast;
    }

    // Row y - the border's row -1 first.
    private int RowStart(int y) => (y + 1) * WordsPerRow;
}
