using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A scroll area of any length that keeps cells only for the items in view, and reuses them.</summary>
public sealed class RecyclingList : ScrollArea
{
    // The cells of the items from ItemTypeStart on, which are also the content's children in that order.
    private readonly List<Cell> _cells = [];
    private readonly Dictionary<int, Stack<Node>> _idle = [];
    private readonly Dictionary<int, float> _lengths = [];

    // Where each item starts, and last of all where another would.
    private readonly List<float> _starts = [];
    private readonly Node _parked = Group("Idle").Inactive();
    private RecyclingListAdapter? _adapter;
    private float _spacing;

    /// <summary>Raised with the cell and the position of an item in which a button was clicked.</summary>
    public event Action<Node, int>? ItemClick;

    public bool Interactable { get; set; } = true;

    /// <summary>The first item that has a cell.</summary>
    public int ItemTypeStart { get; private set; }

    private Axis Axis => Vertical ? Axis.Vertical : Axis.Horizontal;

    private float ViewLength => Vertical ? Node.Height : Node.Width;

    private Edge Head => Vertical ? Edge.Top : Edge.Left;

    /// <summary>The direction in which later items lie.</summary>
    private Vector2 Onward => Vertical ? -Vector2.UnitY : Vector2.UnitX;

    public static RecyclingList Build(string name, Axis axis = Axis.Vertical, float spacing = Theme.TightGap)
    {
        var isVertical = axis == Axis.Vertical;
        var list = new RecyclingList { Vertical = isVertical, Horizontal = !isVertical, _spacing = spacing };
        list.Content = Panel("Content").Dock(list.Head);
        return HitArea(name, list.Content, list._parked).Clip().As(list);
    }

    /// <summary>Takes an adapter; <see cref="RefillCells"/> then shows its items.</summary>
    public void SetAdapter(RecyclingListAdapter? adapter)
    {
        ClearCells();
        if (adapter != _adapter)
        {
            foreach (var view in _idle.Values.SelectMany(views => views))
            {
                view.Destroy();
            }

            _idle.Clear();
            _lengths.Clear();
        }

        _adapter = adapter;
    }

    /// <summary>Shows nothing. The views are kept for reuse, since the adapter may still hold them.</summary>
    public void ClearCells()
    {
        while (_cells.Count > 0)
        {
            Recycle(_cells.Count - 1);
        }

        _starts.Clear();
        Content.SizeDelta = Content.AnchoredPosition = Vector2.Zero;
        StopMovement();
    }

    /// <summary>Asks the adapter afresh, and scrolls to an item.</summary>
    public void RefillCells(int offset = 0)
    {
        ClearCells();
        if (_adapter is not { NumberOfViews: > 0 and var count } adapter)
        {
            return;
        }

        _starts.Add(0);
        for (var pos = 0; pos < count; pos++)
        {
            _starts.Add(_starts[pos] + LengthOf(adapter, pos) + _spacing);
        }

        var length = _starts[count] - _spacing;
        var furthest = Math.Max(length - ViewLength, 0);
        Content.SizeDelta = Vector2.Abs(Onward) * length;
        Content.AnchoredPosition = -Onward * Math.Min(_starts[Math.Clamp(offset, 0, count)], furthest);
        FollowView();
    }

    /// <summary>Reports a click on a cell or on something within one.</summary>
    public void ItemClicked(Node item)
    {
        var index = _cells.FindIndex(cell => item.IsWithin(cell.View));
        if (Interactable && index >= 0)
        {
            ItemClick?.Invoke(_cells[index].View, ItemTypeStart + index);
        }
    }

    public override void OnFrame(float dt)
    {
        base.OnFrame(dt);
        FollowView();
    }

    private void FollowView()
    {
        if (_adapter is not { } adapter || _starts.Count == 0)
        {
            return;
        }

        var scrolled = -Vector2.Dot(Content.AnchoredPosition, Onward);
        var (first, last) = (ItemAt(scrolled), ItemAt(scrolled + ViewLength));
        for (; _cells.Count > 0 && ItemTypeStart < first; ItemTypeStart++)
        {
            Recycle(0);
        }

        while (_cells.Count > 0 && ItemTypeStart + _cells.Count - 1 > last)
        {
            Recycle(_cells.Count - 1);
        }

        ItemTypeStart = _cells.Count == 0 ? first : ItemTypeStart;
        while (ItemTypeStart > first)
        {
            _cells.Insert(0, Show(adapter, --ItemTypeStart));
            _cells[0].View.MoveToFirst();
        }

        while (ItemTypeStart + _cells.Count <= last)
        {
            _cells.Add(Show(adapter, ItemTypeStart + _cells.Count));
        }
    }

    private int ItemAt(float distance)
    {
        var found = _starts.BinarySearch(distance);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, _starts.Count - 2);
    }

    private Cell Show(RecyclingListAdapter adapter, int pos)
    {
        var type = adapter.GetViewType(pos);
        var view = adapter.GetView(pos, IdleOf(type).TryPop(out var recycled) ? recycled : null);
        view.SetParent(Content);
        view.Dock(Head, _lengths[type]).Pivot(Edge.Center);
        view.AnchoredPosition = Onward * (_starts[pos] + _lengths[type] / 2);
        return new Cell(view, type);
    }

    /// <summary>The length of an item's type, for which its first view is made and measured.</summary>
    private float LengthOf(RecyclingListAdapter adapter, int pos)
    {
        var type = adapter.GetViewType(pos);
        if (!_lengths.TryGetValue(type, out var length))
        {
            var view = adapter.GetView(pos, null);
            _lengths[type] = length = LayoutPass.Measure(view, Axis);
            Park(new Cell(view, type));
        }

        return length;
    }

    private void Recycle(int index)
    {
        Park(_cells[index]);
        _cells.RemoveAt(index);
    }

    private void Park(Cell cell)
    {
        cell.View.SetParent(_parked);
        IdleOf(cell.Type).Push(cell.View);
    }

    private Stack<Node> IdleOf(int type) => _idle.TryGetValue(type, out var views) ? views : _idle[type] = [];

    private readonly record struct Cell(Node View, int Type);
}
