/*
 * Builds small trees of panels, labels, rows, columns and grids, shows them through the driver and
 * compares the resulting world rectangles with numbers worked out by hand. Y grows upwards, and
 * scenes anchored at the bottom left have their origin at (0, 0). Several tests then change a
 * size, a text or the order of children and check again, after Game.Frames() where a row or column
 * has to be arranged anew.
 */
namespace KJGame.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void Anchors_docks_and_spans_follow_their_parent()
    {
        var panel = Game.Show(Panel("panel", new Vector2(400, 200),
            Panel("corner", new Vector2(40, 20)).Anchor(Edge.TopRight, -5, -5),
            Panel("inset").Stretch(1, 2, 3, 4),
            Panel("header").Dock(Edge.Top, 30, 10),
            Panel("side").Dock(Edge.Right, 30, 10),
            Panel("half").Span(0.5f, 0, 1, 1)).Anchor(Edge.BottomLeft));

        panel.Width = 600;

        // The parent is now 600 by 200, so the corner's x is 600 - 40 - 5 = 555 and its y is 200 -
        // 20 - 5 = 175.
        AssertArea(new(555, 175, 40, 20), panel.Child("corner"));
        // Stretch takes left, top, right and bottom: the width is 600 - 1 - 3 and the height 200 -
        // 2 - 4.
        AssertArea(new(1, 4, 596, 194), panel.Child("inset"));
        AssertArea(new(10, 160, 580, 30), panel.Child("header"));
        AssertArea(new(560, 10, 30, 180), panel.Child("side"));
        AssertArea(new(300, 0, 300, 200), panel.Child("half"));
    }

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_when_a_child_goes()
    {
        var (first, flexible, last) = (Panel("a").Size(100, 40), Panel("b").Flexible(), Panel("c").Size(50, 50));
        var background = Panel("background").IgnoreLayout();
        Game.Show(Row("row", 10, background, first, flexible, last).Padding(20).Size(500, 100).Anchor(Edge.BottomLeft));
        AssertArea(new(20, 30, 100, 40), first);
        // Padding leaves 460 of 500; less 100, 50 and two gaps of 10, the flexible child gets 290.
        // It also fills the height, whereas the others keep theirs and are centred.
        AssertArea(new(130, 20, 290, 60), flexible);
        AssertArea(new(430, 25, 50, 50), last);
        AssertArea(new(0, 0, 500, 100), background);

        first.Active = false;
        last.MoveToFirst();
        Game.Frames();

        // The inactive child takes its gap with it: 20 + 50 + 10 = 80 for x, and 460 - 50 - 10 =
        // 400 for the width.
        AssertArea(new(80, 20, 400, 60), flexible);
    }

    [Fact]
    public void Nested_layouts_grow_with_wrapped_text_within_one_frame()
    {
        var text = Label("text", Theme.Body, "Short");
        var footer = Panel("footer", new Vector2(100, 50));
        var column = Game.Show(Column("outer", 0, Column("inner", 0, text), footer).Size(300, 0).Anchor(Edge.TopLeft));
        Assert.Equal(Theme.Body.Size + 50, column.Node.Height, 0.01f);

        text.Text = "A much longer text that needs three lines at this width";
        Game.Frames();

        Assert.Equal(300, text.Node.Width);
        Assert.Equal(Theme.Body.Size, text.ShownSize);
        // The first line is as high as the font size, and each of the two further lines adds the
        // size times LineHeight.
        Assert.Equal(Theme.Body.Size * (1 + 2 * Theme.Body.LineHeight) + 50, column.Node.Height, 0.01f);
        Assert.Equal(text.Node.WorldRect.Y, footer.WorldRect.Max.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 2, 110, 0)]
    [InlineData(4, 0, 330, 60)]
    public void A_grid_fills_rows_unless_their_number_is_fixed(int columns, int rows, float x, float y)
    {
        // The fourth cell is the one checked. With nothing fixed, three columns fit into 350 (320
        // used), so it starts the second row; two fixed rows fill column by column, which puts it
        // at the bottom of the second column; four fixed columns keep it in the top row, even past
        // the grid's edge.
        var cells = Repeat(5, i => Panel($"cell{i}"));

        Game.Show(Grid("grid", new(100, 50), 10, cells).Columns(columns).Rows(rows).Align(Edge.TopLeft)
            .Size(350, 110).Anchor(Edge.BottomLeft));

        AssertArea(new(x, y, 100, 50), cells[3]);
    }

    [Fact]
    public void Text_wraps_before_it_shrinks_and_reports_what_cannot_fit()
    {
        var label = Game.Show(Label("label", Theme.Text, "Gold Extractor").Size(180, 100));
        Assert.Equal(Theme.Text.Size, label.ShownSize);

        label.Node.Height = 40;
        // Shrinking stops at a lower limit, so the narrower box below ends in an overflow instead
        // of ever smaller text.
        Assert.InRange(label.ShownSize, Theme.Text.Size / 2, Theme.Text.Size - 1);
        Assert.False(label.Overflows);

        label.Node.Width = 30;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void Only_colour_tags_are_read_and_a_missing_glyph_is_reported()
    {
        var label = Game.Show(Label("label", Theme.Body, "<color=#FF0000>a</color><name><color=#no>"));
        // Only well-formed colour tags vanish; an unknown tag or a bad colour value stays as
        // visible text.
        Assert.Equal("a<name><color=#no>", label.PlainText);
        Assert.Equal(Color.Red.Pack(), Game.Host.Compose().Vertices[0].Color);
        Game.CheckNothingIsMissing();

        label.Text = "\u4E2D";

        Assert.Contains("U+4E2D", Assert.Throws<DriverException>(Game.CheckNothingIsMissing).Message);
    }
}
