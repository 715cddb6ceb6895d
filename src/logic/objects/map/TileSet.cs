using System.Numerics;

namespace KJGame.Logic.Objects;

/// <summary>
/// Some tiles of a grid, a bit for each, and the box around them. The grid's border, one tile wide on every side, can
/// be held too, so that the neighbours of any tile of the grid can be added without a check.
/// </summary>
public sealed class TileSet
{
    private const int BitsPerWord = 64;
    private const int TopBit = BitsPerWord - 1;

    private readonly int _width;
    private readonly int _height;
    private readonly ulong[] _words;

    // Each row of held tiles spread one tile left and right, while the neighbours are added.
    private readonly ulong[] _spread;

    // The lowest and the highest row that may hold a tile.
    private int _lowRow = int.MaxValue;
    private int _highRow = int.MinValue;
    private TileBox _bounds = TileBox.None;
    private bool _boundsKnown = true;

    public TileSet(int width, int height)
    {
        _width = width;
        _height = height;
        WordsPerRow = (width + 2 + BitsPerWord - 1) / BitsPerWord;
        _words = new ulong[WordsPerRow * (height + 2)];
        _spread = new ulong[_words.Length];
    }

    public int WordsPerRow { get; }

    /// <summary>The box around every tile held; <see cref="TileBox.None"/> without one.</summary>
    public TileBox Bounds
    {
        get
        {
            if (!_boundsKnown)
            {
                _bounds = FindBounds();
                _boundsKnown = true;
            }

            return _bounds;
        }
    }

    public bool IsEmpty => _lowRow > _highRow;

    public void Clear()
    {
        if (!IsEmpty)
        {
            Array.Clear(_words, RowStart(_lowRow), (_highRow - _lowRow + 1) * WordsPerRow);
        }

        (_lowRow, _highRow) = (int.MaxValue, int.MinValue);
        (_bounds, _boundsKnown) = (TileBox.None, true);
    }

    /// <summary>Adds a tile of the grid or of its border.</summary>
    public void Add(int x, int y)
    {
        int bit = x + 1;
        _words[RowStart(y) + (bit / BitsPerWord)] |= 1UL << bit;
        _lowRow = Math.Min(_lowRow, y);
        _highRow = Math.Max(_highRow, y);
        _boundsKnown = false;
    }

    /// <summary>Adds the eight neighbours of every tile of the grid that the set holds.</summary>
    /// <remarks>Once for many tiles, which costs less than adding each tile's neighbours as it comes.</remarks>
    public void AddNeighbours()
    {
        if (IsEmpty)
        {
            return;
        }

        int words = WordsPerRow;
        for (int row = _lowRow; row <= _highRow; row++)
        {
            int start = RowStart(row);
            for (int word = 0; word < words; word++)
            {
                ulong held = _words[start + word];
                ulong fromBelow = word > 0 ? _words[start + word - 1] >> TopBit : 0;
                ulong fromAbove = word + 1 < words ? _words[start + word + 1] << TopBit : 0;
                _spread[start + word] = held | (held << 1) | (held >> 1) | fromBelow | fromAbove;
            }
        }

        int low = Math.Max(_lowRow - 1, -1);
        int high = Math.Min(_highRow + 1, _height);
        for (int row = low; row <= high; row++)
        {
            int start = RowStart(row);
            for (int word = 0; word < words; word++)
            {
                _words[start + word] = SpreadAt(row - 1, word) | SpreadAt(row, word) | SpreadAt(row + 1, word);
            }
        }

        (_lowRow, _highRow, _boundsKnown) = (low, high, false);
    }

    public bool Contains(int x, int y) =>
        x >= -1 && x <= _width && y >= -1 && y <= _height
        && (_words[RowStart(y) + ((x + 1) / BitsPerWord)] & (1UL << (x + 1))) != 0;

    /// <summary>The words of the rows from the bounds' lowest to their highest, to be kept and tested later.</summary>
    public ReadOnlySpan<ulong> BoundRows() =>
        IsEmpty ? default : _words.AsSpan(RowStart(Bounds.MinY), (Bounds.MaxY - Bounds.MinY + 1) * WordsPerRow);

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

    // A row outside those that hold tiles spreads to nothing.
    private ulong SpreadAt(int row, int word) =>
        row >= _lowRow && row <= _highRow ? _spread[RowStart(row) + word] : 0;

    private TileBox FindBounds()
    {
        TileBox bounds = TileBox.None;
        for (int row = _lowRow; row <= _highRow; row++)
        {
            int start = RowStart(row);
            for (int word = 0; word < WordsPerRow; word++)
            {
                ulong held = _words[start + word];
                if (held != 0)
                {
                    int first = (word * BitsPerWord) + BitOperations.TrailingZeroCount(held) - 1;
                    int last = (word * BitsPerWord) + TopBit - BitOperations.LeadingZeroCount(held) - 1;
                    bounds = bounds.Including(first, row).Including(last, row);
                }
            }
        }

        return bounds;
    }

    // Row y - the border's row -1 first.
    private int RowStart(int y) => (y + 1) * WordsPerRow;
}
