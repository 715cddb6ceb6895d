/*
 * Pins exact results of the fixed-point geometry helpers, the line rasteriser and the timed easing
 * value. Inputs are small numbers whose results can be worked out by hand. Comparisons allow no
 * tolerance, so a changed rounding or tie-break fails here. The tests share only one read-only
 * square.
 */
namespace KJGame.Core.Tests;

public class GeometryTests
{
    private static readonly FixRect _square = new(0, 0, 100, 100);

    [Fact]
    public void Magnitude_is_rounded_and_capped()
    {
        Assert.Equal(5, new FixVec2(3, 4).GetMagnitude());
        Assert.Equal(7, new FixVec3(2, 3, 6).GetMagnitude());
        Assert.Equal(Fix.Epsilon, new FixVec2(Fix.Epsilon, 0).GetMagnitude());
        // The true length is about 4,243, so this shows the cap of 4,096.
        Assert.Equal(4096, new FixVec2(3000, 3000).GetMagnitude());
        Assert.Equal(4096, new FixVec2(Fix.MinValue, Fix.MinValue).GetMagnitude());
        Assert.Equal(FixVec2.Zero, FixVec2.Zero.Normalized);
        Assert.True(new FixVec2(new Fix(11), new Fix(-11)).IsZeroAprox);
        Assert.False(new FixVec2(new Fix(12), 0).IsZeroAprox);
    }

    [Fact]
    public void Touching_is_not_overlapping()
    {
        Assert.False(_square.Contains(new FixVec2(100, 50)));
        Assert.True(_square.ContainsOrOverEdge(new FixVec2(100, 100)));
        Assert.False(_square.Overlaps(new FixRect(100, 0, 10, 10)));
        // The centre lies 10 from the edge at x = 100, exactly the radius, so the circle only
        // touches.
        Assert.False(FixGeometry.CircleRectangleOverlap(110, 50, 10, _square));
        Assert.True(FixGeometry.CircleRectangleOverlap(109, 50, 10, _square));
        Assert.False(FixGeometry.TwoCirclesOverlapped(FixVec2.Zero, 2, new FixVec2(3, 4), 3));
        Assert.False(FixGeometry.TwoRectanglesOverlapped(0, 0, 10, 10, 5, 5, 10, 10));
    }

    [Fact]
    public void The_rectangle_pair_test_keeps_its_odd_terms()
    {
        // Apart along y, yet accepted: the second x is held against the first y, and heights against positions.
        Assert.True(FixGeometry.TwoRectanglesOverlapped(0, 20, 10, 5, 5, 30, 10, 10));
        Assert.False(FixGeometry.TwoRectanglesOverlapped(0, 20, 10, 5, 5, 30, 10, 20));
    }

    /// <summary>
    /// (70, 70) is 30 from both x = 100 and y = 100 and goes to the x edge; (150, -20) lies outside
    /// and lands on the corner.
    /// </summary>
    [Theory]
    [InlineData(80, 60, 100, 60)]
    [InlineData(45, 10, 45, 0)]
    [InlineData(70, 70, 100, 70)]
    [InlineData(50, 90, 0, 90)]
    [InlineData(150, -20, 100, 0)]
    public void Nearest_edge_point_breaks_ties_along_x(int x, int y, int edgeX, int edgeY) => Assert.Equal(
        new FixVec2(edgeX, edgeY), FixGeometry.ClossestRectangleEdgePointToPoint(_square, new FixVec2(x, y), -1, 0));

    /// <summary>
    /// Clear means one unit beyond the radius: 100 + 10 + 1 = 111, or -11 on the low side. (30, 30)
    /// ties and moves on both axes, while (111, 50) is already clear and stays.
    /// </summary>
    [Theory]
    [InlineData(80, 60, 111, 60)]
    [InlineData(30, 30, -11, -11)]
    [InlineData(50, 50, 50, 111)]
    [InlineData(111, 50, 111, 50)]
    public void A_circle_is_pushed_one_unit_clear(int x, int y, int pushedX, int pushedY) => Assert.Equal(
        new FixVec2(pushedX, pushedY),
        FixGeometry.PushCircleOutsideRectangle(_square, from: new FixVec2(60, 300), new FixVec2(x, y), radius: 10));

    [Theory]
    [InlineData(100, -100, 100, 100, true)]
    [InlineData(100, 100, 100, -300, true)]
    [InlineData(100, 0, 100, 100, false)]
    [InlineData(500, -100, 500, 100, false)]
    [InlineData(0, 10, 400, 10, false)]
    public void Segments_cross_only_between_their_ends(int cx, int cy, int dx, int dy, bool crosses)
    {
        bool found = FixGeometry.LineIntersection2D(
            FixVec2.Zero, new FixVec2(400, 0), new FixVec2(cx, cy), new FixVec2(dx, dy), out FixVec2 point);

        Assert.Equal(crosses, found);
        // Without a crossing the out point must be zero.
        Assert.Equal(new FixVec2(crosses ? 100 : 0, 0), point);
    }

    [Fact]
    public void Points_rotate_and_move_into_an_agents_frame()
    {
        var origin = new FixVec2(10, 10);

        Assert.Equal(new FixVec2(10, 15), FixTransformations.Rotate(new FixVec2(15, 10), origin, 90));
        // The offset (2, 7) from the origin is 7 along the heading UnitY and -2 along the side
        // -UnitX.
        Assert.Equal(
            new FixVec2(7, -2),
            FixTransformations.PointToLocalSpace(new FixVec2(12, 17), FixVec2.UnitY, -FixVec2.UnitX, origin));
    }

    [Theory]
    [InlineData(0, 0, 3, 1, new[] { 0, 0, 1, 0, 2, 1, 3, 1 })]
    [InlineData(3, 1, 0, 0, new[] { 0, 0, 1, 0, 2, 1, 3, 1 })]
    [InlineData(0, 0, 1, 3, new[] { 0, 0, 0, 1, 1, 2, 1, 3 })]
    [InlineData(0, 0, 9, 0, new[] { 0, 0, 1, 0, 2, 0, 3, 0 })]
    [InlineData(4, 4, 4, 4, new[] { 4, 4 })]
    public void A_line_is_rasterised_from_its_lower_end_until_the_buffer_is_full(
        int x0, int y0, int x1, int y1, int[] cells)
    {
        int[] buffer = new int[8];

        // Line returns the number of ints written, two per cell, so eight slots cut the ten-cell
        // line to (9, 0) off after (3, 0).
        Assert.Equal(cells, buffer[..Bresenham.Line(x0, y0, x1, y1, buffer)]);
    }

    [Theory]
    [InlineData(2f, 17.5f, false)]
    [InlineData(0f, 20f, true)]
    public void A_timed_value_eases_out(float totalTime, float afterOneSecond, bool done)
    {
        var value = new LerpStruct();
        value.Start(10, 20, totalTime);

        // Halfway, easing out gives 10 + 10 * (1 - 0.5 * 0.5) = 17.5. Lerp runs before Done is
        // read, as the tuple's left-to-right order ensures.
        Assert.Equal((afterOneSecond, done), (value.Lerp(1), value.Done));
    }
}
