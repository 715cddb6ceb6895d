/*
 * Checks a recycling list and a gliding scroll view by their visible results. The list asks the
 * Rankings adapter for rows and hands back old nodes as convertView, and the adapter counts those
 * it had to build and checks that a recycled one suits its position.
 */
namespace KJGame.UI.Tests;

public sealed class ScrollingTests : IDisposable
{
    private readonly Screen _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALongListKeepsFewCellsScrollsByItsButtonsAndReportsThePositionTapped()
    {
        var (adapter, tapped) = (new Rankings(), new List<int>());
        var list = _game.Show(RecyclingList.Build("List").Size(600, 500));
        list.ItemClick += (_, position) => tapped.Add(position);
        list.SetAdapter(adapter);
        list.RefillCells(500);
        // The list starts at position 500 and this drag brings earlier rows into view, so row 499
        // can be tapped next. The drag begins on a row but must not count as a tap on it.
        _game.Drag("Item 503", new Vector2(0, -300)).Seconds(1);
        Assert.Empty(tapped);
        _game.Tap("Item 499");
        list.VerticalPosition = 0;
        _game.Frames().Tap("Item 999");

        Assert.Equal([499, 999], tapped);
        // Though the list jumped from the middle to the end of 1000 rows, only those needed to
        // fill 500 units of height were built.
        Assert.InRange(adapter.ViewsMade, 5, 10);
    }

    /// <summary>
    /// Ten cards of 200 make 2000 and the view shows 600, so the offset stops at -1400. Card 2
    /// starts at -400, while card 9 would need -1800 and is held at the end.
    /// </summary>
    [Theory]
    [InlineData(2, -400)]
    [InlineData(9, -1400)]
    public void GlidingBringsAChildToTheStartButNeverPassesTheEnd(int index, float offset)
    {
        var cards = Repeat(10, i => Kit.Card($"Card {i}").Size(200, 200));
        var glide = _game.Show(
            Scroll("Shop", Axis.Horizontal, Row("Cards", 0, cards)).Size(600, 200).As<ScrollRectAnimate>());
        glide.ScrollTo(cards[index], 0);
        glide.UpdateScroll(GameDriver.FrameSeconds);
        Assert.True(glide.Scroll.Content.AnchoredPosition.IsNear(new Vector2(offset, 0)));
    }

    /// <summary>A thousand rows, of which every tenth is a thin header.</summary>
    private sealed class Rankings : RecyclingListAdapter
    {
        public int ViewsMade { get; private set; }

        public override int ViewTypeCount => 2;

        public override int NumberOfViews => 1000;

        public override int GetViewType(int pos) => pos % 10 == 0 ? 1 : 0;

        public override Node GetView(int pos, Node? convertView)
        {
            var height = GetViewType(pos) == 1 ? 50 : 100;
            ViewsMade += convertView is null ? 1 : 0;
            var view = convertView ?? Kit.Button("Row").Size(0, height).Node;
            // A recycled row keeps its height, so this fails if the list mixes view types, such as
            // giving a 50 high header from position 500 to position 501, which needs 100.
            Assert.Equal(height, view.Height);
            view.Get<SimpleButton>().SetTitle($"Item {pos}");
            return view;
        }
    }
}
