/*
 * Checks the set of tiles a search read and the test for later changes to them. `TileSet` marks
 * tiles as bits, and `TileStamps` records when each tile last changed; `ChangedSince` brings them
 * together from copied rows, their bounds and a moment in time. The first test compares it with a
 * plain distance check for every tile of a small grid.
 */
namespace KJGame.Logic.Tests;

/// <summary>The tiles that a search read, and whether a later change touched one of them.</summary>
public sealed class TileSetTests
{
    // Two words to a row, so that neighbourhoods cross from one word into the next.
    private const int Width = 70;
    private const int Height = 5;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(62, 2)]
    [InlineData(63, 2)]
    [InlineData(69, 4)]
    public void A_change_is_seen_by_a_kept_set_exactly_when_it_holds_the_changed_tile(int x, int y)
    {
        var read = new TileSet(Width, Height);
        read.Add(x, y);
        read.AddNeighbours();
        // Added after the neighbours were filled in, so this tile is held alone: a change at (31,
        // 1) must go unseen.
        read.Add(30, 1);
        ulong[] kept = read.BoundRows().ToArray();
        TileBox bounds = read.Bounds;

        for (int changedX = 0; changedX < Width; changedX++)
        {
            for (int changedY = 0; changedY < Height; changedY++)
            {
                // A change wholly off the grid changes no tile.
                var stamps = new TileStamps(Width, Height);
                stamps.Stamp(new TileBox(changedX - 80, changedY + 80, changedX + 80, changedY + 90));
                // Taken before the stamp that is to be seen: only changes after this moment count.
                int since = stamps.Now;
                stamps.Stamp(TileBox.Of(changedX, changedY));

                bool held = (changedX, changedY) == (30, 1)
                    || (Math.Abs(changedX - x) <= 1 && Math.Abs(changedY - y) <= 1);
                Assert.Equal(held, read.Contains(changedX, changedY));
                Assert.Equal(held, TileSet.ChangedSince(kept, bounds, read.WordsPerRow, stamps, since));
            }
        }
    }

    [Fact]
    public void A_cleared_set_holds_nothing_and_changes_before_a_stamp_are_not_seen()
    {
        var read = new TileSet(Width, Height);
        read.Add(5, 2);
        read.AddNeighbours();
        var stamps = new TileStamps(Width, Height);
        stamps.Stamp(TileBox.Of(5, 2));

        Assert.False(TileSet.ChangedSince(read.BoundRows(), read.Bounds, read.WordsPerRow, stamps, stamps.Now));
        read.Clear();
        Assert.True(read.IsEmpty);
        Assert.False(read.Contains(5, 2));
        // Asking from 0 takes in the stamp on (5, 2), so the answer is false only because the
        // cleared set holds no tile.
        Assert.False(TileSet.ChangedSince(read.BoundRows(), read.Bounds, read.WordsPerRow, stamps, 0));
    }
}
