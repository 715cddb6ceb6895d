/*
 * Checks drawing and interface helpers by giving each a small input and comparing the outcome with
 * fixed values. The tile map tests read the mesh arrays directly, so they pin the order of
 * corners, triangles and colours as well as the picture. The collection tests subscribe before
 * their first change, so that the recorded list holds the events from the start.
 */
using System.Collections.Specialized;

namespace KJGame.UI.Tests;

public sealed class ToolTests
{
    /// <summary>
    /// From tile (0, 0), 49 columns move x by +13.8177 and 49 rows by -13.8177, while both raise y
    /// by 10.3633.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15.36f, 3.6415f)]
    [InlineData(49, 0, 29.1777f, 14.0048f)]
    [InlineData(0, 49, 1.5423f, 14.0048f)]
    public void TilesMapToTheWorldAndBack(int column, int row, float x, float y)
    {
        // The expected positions are rounded to four decimals, hence the tolerance. The way back
        // starts from the same rounded numbers and must still give whole tiles.
        Assert.True(Vector3.Distance(new Vector3(x, y, 0), Transformation.TwoDTileToIso(column, row)) < 1e-3f);
        Assert.Equal(new Vector3(column, row, 0), Transformation.IsoTo2DTile(x, y));
    }

    [Fact]
    public void AnIsometricTileMapLaysDiamondsAndPaintsOne()
    {
        var map = WorldMesh("Map").As<TileMap>();
        map.Create(2, 1, 2, 1, TileLayout.Isometric);
        map.As(new BrushTool { Color = Color.Red }).Paint(1, 0);

        // A tile owns four consecutive corners, so the second one starts at vertex 4 and at
        // triangle index 6. Its two triangles share the edge from 5 to 7.
        Assert.Equal([new(1, 0.5f), new(2, 1), new(1, 1.5f), new(0, 1)], map.Mesh.Vertices[4..]);
        Assert.Equal([4, 7, 5, 5, 7, 6], map.Mesh.Triangles[6..]);
        Assert.Equal([Color.Clear, Color.Red], map.Mesh.Colors[3..5]);
    }

    [Fact]
    public void ABrushPaintsARunOfTilesRowByRowAndABucketClearsThemAll()
    {
        var map = WorldMesh("Map").As<TileMap>();
        map.Create(3, 2, 1, 1, TileLayout.Rectangle);
        var brush = map.As(new BrushTool { Color = Color.Red });
        // The 1 and 3 pick three cells from index 1 on, which leaves out (0, 0). A cell becomes
        // row * 3 + column: (2, 1) is tile 5, (1, 0) is 1, and (3, 0) runs on to 3, the first of
        // the next row.
        brush.Paint([new(0, 0), new(2, 1), new(1, 0), new(3, 0)], 1, 3);

        var painted = Enumerable.Range(0, 6).Where(tile => map.Mesh.Colors[tile * TileMap.CornersPerTile] == Color.Red);
        Assert.Equal([1, 3, 5], painted);
        map.As(new BucketTool()).Clear();
        Assert.All(map.Mesh.Colors, color => Assert.Equal(Color.Clear, color));
    }

    [Fact]
    public void CannedAnimationsEndWhereTheyShould()
    {
        var (actions, popped, bumped) = (new CCActionManager(), new Node("Popped"), new Node("Bumped"));
        actions.AddAction(ActionFactory.CreatePopIn(new Vector2(2, 3)), popped);
        Assert.True(KJGameVeyraUtils.PlayIconScaleUI(actions, bumped));
        // No update has run since the first call, so the second is refused while the node is still
        // animating.
        Assert.False(KJGameVeyraUtils.PlayIconScaleUI(actions, bumped));
        for (var i = 0; i < 30; i++)
        {
            actions.Update(1);
        }

        Assert.True(popped.LocalScale.IsNear(new Vector3(2, 2, 1)));
        Assert.True(bumped.LocalScale.IsNear(Vector3.One));
    }

    [Fact]
    public void NumberLabelsAreRightOnBothSidesOfTheirTables()
    {
        int[] numbers = [-512, -511, 0, 511, 512];
        Assert.Equal(["-512", "-511", "0", "511", "512"], numbers.Select(KJGameVeyraUtils.NumberString));
        Assert.Equal(["x-512", "x-511", "x0", "x511", "x512"], numbers.Select(KJGameVeyraUtils.XNumberString));
    }

    [Fact]
    public void ASlotCollectionRaisesOnlyTheChangesThatHappen()
    {
        var (slots, changes) = (new VeyraSlotCollection<VeyraSlot>(), new List<NotifyCollectionChangedAction>());
        slots.CollectionChanged += (_, args) => changes.Add(args.Action);
        // An index past the end appends, so this slot lands at 0 and the next line replaces it.
        slots[5] = new VeyraSlot { Id = 1 };
        slots[0] = new VeyraSlot { Id = 2 };
        slots.Remove(new VeyraSlot());

        Assert.Equal([NotifyCollectionChangedAction.Add, NotifyCollectionChangedAction.Replace], changes);
        Assert.Null(slots.GetSlot(1));
        Assert.Same(slots[0], slots.GetSlot(2));
    }

    [Fact]
    public void ASlotViewSetPastTheEndIsHungUnderTheStripLikeAnAddedOne()
    {
        var strip = new Node("Strip").Add<VeyraSlotViewCollection<VeyraSlotView>>();
        var (added, set) = (new Node("Added").Add<VeyraSlotView>(), new Node("Set").Add<VeyraSlotView>());
        var changes = new List<NotifyCollectionChangedAction>();
        strip.CollectionChanged += (_, args) => changes.Add(args.Action);
        strip.Add(added);
        // With one view in the strip, index 7 appends too, and must raise Add and set the parent
        // as Add does.
        strip[7] = set;

        Assert.Equal([added, set], strip.ToArray());
        Assert.All(strip.ToArray(), view => Assert.Same(strip.Node, view.Node.Parent));
        Assert.Equal([NotifyCollectionChangedAction.Add, NotifyCollectionChangedAction.Add], changes);
    }
}
