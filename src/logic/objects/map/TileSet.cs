using System.Numerics;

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

    /// <summary>
    /// Whether a tile held in rows kept by <see cref="BoundRows"/>, of a set with the given bounds, has changed since the
    /// stamp. Rows whose tiles all stand as they were are passed over without a look at their bits.
    /// </summary>
    public static bool ChangedSince(
        ReadOnlySpan<ulong> rows, TileBox bounds, int wordsPerRow, TileStamps stamps, int since)
    {
        for (int row = bounds.MinY; row <= bounds.MaxY; row++)
        {
            if (stamps.RowChangedAt(row) <= since)
            {
                continue;
            }

            ReadOnlySpan<ulong> words = rows.Slice((row - bounds.MinY) * wordsPerRow, wordsPerRow);
            for (int word = 0; word < wordsPerRow; word++)
            {
                for (ulong bits = words[word]; bits != 0; bits &= bits - 1)
                {
                    int x = (word * BitsPerWord) + BitOperations.TrailingZeroCount(bits) - 1;
                    if (stamps.TileChangedAt(x, row) > since)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    // Row y - the border's row -1 first.
    private int RowStart(int y) => (y + 1) * WordsPerRow;
}
