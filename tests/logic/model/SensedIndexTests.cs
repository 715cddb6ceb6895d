namespace KJGame.Logic.Tests;

/// <summary>The index tells a sensor which cells were placed since its last scan, however long the stamps have run.</summary>
public sealed class SensedIndexTests
{
    /// <summary>
    /// Stamps are narrower than the count of placements, and start again before they would wrap. Placing cells in both
    /// words of an index whose count passes the stamps' range, the last placement must stand alone, and no count may
    /// lose a cell placed since.
    /// </summary>
    [Fact]
    public void PlacedSinceFindsEveryCellPlacedSinceAsTheCountPassesTheStamps()
    {
        const int Length = 70, Placements = 200, Start = int.MaxValue - 100;
        int[] lookBack = [1, 2, 5, 40, 150];
        var index = new SensedIndex(Length, Start);
        var placedAt = new long[Length];
        for (int column = 0; column < Length; column++)
        {
            placedAt[column] = Start + column + 1L;
        }

        for (int step = 0; step < Placements; step++)
        {
            int column = (step * 37) % Length;
            index.Place(column, new FixVec2(new Fix(step), new Fix(-step)));
            placedAt[column] = index.Placements;
            for (int word = 0; word < 2; word++)
            {
                Assert.Equal(Since(index.Placements - 1, word), index.PlacedSince(index.Placements - 1, word));
                foreach (long since in lookBack.Select(back => index.Placements - back))
                {
                    ulong expected = Since(since, word);
                    Assert.Equal(expected, index.PlacedSince(since, word) & expected);
                }
            }
        }

        // The cells of the word placed after the count, each a bit.
        ulong Since(long since, int word) => Enumerable.Range(0, 64)
            .Where(offset => (word * 64) + offset < Length && placedAt[(word * 64) + offset] > since)
            .Aggregate(0UL, (cells, offset) => cells | (1UL << offset));
    }
}
