using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>
/// The slots of the toast messages: a stack in which the newest is lowest, and one slot apart from it.
/// </summary>
public sealed class AlertMessagesView : NodeComponent
{
    private static readonly Vector2 SlotSize = new(1500, 60);

    private readonly Slot[] _stacked = Repeat(AlertMessagesModel.MsgArraySize, _ => new Slot());
    private readonly Slot _unStacked = new();
    private int _nextFreeStackIndex;

    public static Node Build(AlertMessagesView view) =>
        Panel("AlertMessagesView",
                Column("Stacked", 0, [.. view._stacked.Select(slot => slot.Text)])
                    .Size(SlotSize.X, 0).Anchor(Edge.Top, 0, -130),
                Panel("UnStacked", SlotSize, view._unStacked.Text).Anchor(Edge.Top, 0, -60))
            .With(new Canvas { SortingOrder = VeyraInternalConstants.UI.SceneSortingOrder.AlertTexts });

    public void Init(AlertMessagesModel model)
    {
        ArgumentNullException.ThrowIfNull(model, "LevelMsgsModel");
        _nextFreeStackIndex = 0;
        Clear();
        FrameworkUtils.ScaleToScreen(this, VeyraInternalConstants.Screen.DesignResolution);
    }

    /// <summary>Shows a message in the oldest slot of the stack.</summary>
    public void AddStackMessage(string? text, Color color)
    {
        _stacked[_nextFreeStackIndex].Post(text, color);
        _nextFreeStackIndex = (_nextFreeStackIndex + 1) % _stacked.Length;
    }

    public void SetMessage(string? text, Color color) => _unStacked.Post(text, color);

    public void UpdateView(float dt)
    {
        foreach (var slot in _stacked)
        {
            slot.Update(dt);
        }

        _unStacked.Update(dt);
    }

    public void Clear()
    {
        Array.ForEach(_stacked, static slot => slot.Clear());
        _unStacked.Clear();
    }

    /// <summary>A line of text that grows in, stands and fades out.</summary>
    private sealed class Slot
    {
        private float _lifeTime;

        public Label Text { get; } = Label("Message", Theme.Heading).Size(SlotSize).OneLine();

        public void Post(string? text, Color color)
        {
            Text.Node.MoveToLast();
            Text.Text = text ?? "";
            Text.Color = color;
            _lifeTime = AlertMessagesModel.StandDuration;
            Update(0);
        }

        public void Update(float dt)
        {
            if (_lifeTime <= 0)
            {
                return;
            }

            _lifeTime = Math.Max(0, _lifeTime - Math.Min(dt, CCActionManager.MaxStep));
            var age = AlertMessagesModel.StandDuration - _lifeTime;
            Text.Enabled = _lifeTime > 0;
            Text.Alpha = Math.Min(_lifeTime / AlertMessagesModel.FadeOutDuration, 1);
            Text.Node.LocalScale = new Vector3(Math.Min(age / AlertMessagesModel.ScaleInDuration, 1));
        }

        public void Clear()
        {
            Text.Enabled = false;
            _lifeTime = 0;
        }
    }
}
