/*
 * Renders small models with an outline of zero and checks the size, pivot and hiding that sprite
 * placement depends on. The outline is off so that measured sizes are those of the shapes alone.
 */
namespace KJGame.Content.Tests;

/// <summary>What the game relies on when it places rendered sprites.</summary>
public sealed class RendererTests
{
    private static readonly Camera Bare = Camera.Village with { Outline = 0 };

    [Fact]
    public void AModelTileCoversTheGridTileItStandsOn()
    {
        // Three tiles along +x, which runs up and to the right.
        Picture tile = Model.Of(model => model.At(3, 0).Box(Paints.Stone, 1, 1, 0.001)).Render(Bare);

        Assert.Equal(0.564, tile.Width / tile.PixelsPerUnit, tolerance: 0.01);
        Assert.Equal(0.423, tile.Height / tile.PixelsPerUnit, tolerance: 0.01);
        // The tile's centre must lie three half-widths right of the pivot, 3 * 0.282 = 0.846, and
        // three half-heights above it, 0.6345.
        Assert.Equal(3 * 0.282, (tile.Width / 2f - tile.Pivot.X) / tile.PixelsPerUnit, tolerance: 0.01);
        Assert.Equal(3 * 0.2115, (tile.Pivot.Y - tile.Height / 2f) / tile.PixelsPerUnit, tolerance: 0.01);
    }

    [Fact]
    public void SurroundingsHideAPartWithoutBeingDrawn()
    {
        var tower = Model.Of(model => model.Box(Paints.Stone, 1, 1, 3));
        Model Ball(double offset) => Model.Of(model => model.At(offset, offset, 0.5).Ball(Paints.Gold, 0.2));

        // At (1, 1) the ball is behind the tower and vanishes; at (-1, -1) it is in front and
        // keeps its full width.
        Assert.True(Ball(1).Render(Bare, tower).IsBlank);
        Assert.Equal(Ball(-1).Render(Bare).Width, Ball(-1).Render(Bare, tower).Width);
    }
}
