using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>
/// The slots of the toast messages: a stack in which the newest is lowest, and one slot apart from it.
/// Both sit in the upper middle of the screen, below the strip that carries a dialog's title and tabs,
/// so a message never hides what the open dialog is called. While the open window leaves the room for them,
/// the stack stands at the foot of the screen instead and the slot apart at its head, so that they cover neither a
/// question's title nor its text.
/// </summary>
public sealed class AlertMessagesView : NodeComponent
{
    /// <summary>Design units; four of them fit in the room that a centred question leaves below itself.</summary>
    private static readonly Vector2 SlotSize = new(1500, 52);

    /// <summary>How far below the top of the screen the messages start: clear of a dialog's title and tabs.</summary>
    public const float TopClearance = 250;

    /// <summary>How far from the edge of the screen the messages stand when they have left their own place.</summary>
    private const float EdgeClearance = 6;

    private readonly MessageStruct[] _stackedMessages = Repeat(AlertMessagesModel.MsgArraySize, _ => new MessageStruct());
    private readonly MessageStruct _unStackedMessage = new();
    private int _nextFreeStackIndex;
    private bool _isAtEdges;

    /// <summary>The slots of the stack, in the order they are used.</summary>
    public IReadOnlyList<MessageStruct> StackedMessages => _stackedMessages;

    public MessageStruct UnStackedMessage => _unStackedMessage;

    public Node Stacked => field ??= Node.FindChild("Stacked") ?? throw new InvalidOperationException("Stacked");

    public Node? UnStacked => Node.FindChild("UnStacked");

    public static Node Build(AlertMessagesView view) =>
        Panel("AlertMessagesView",
                Panel("UnStacked", SlotSize, view._unStackedMessage.Text).Anchor(Edge.Top, 0, -TopClearance),
                InPlace(Column("Stacked", 0, [.. view._stackedMessages.Select(slot => slot.Text)]).Size(SlotSize.X, 0)))
            .With(new Canvas { SortingOrder = VeyraInternalConstants.UI.SceneSortingOrder.AlertTexts });

    private float StackHeight => SlotSize.Y * _stackedMessages.Length;

    /// <summary>
    /// Sends the stack to the foot of the screen and the slot apart to its head while the given window leaves them the
    /// room there, and both back to their own places once it does not or no window is open.
    /// </summary>
    public void StandClearOf(Rect? window)
    {
        var screen = Node.WorldRect;
        var scale = Node.WorldScale.Y;
        var isAtEdges = window is { } covered
            && (covered.Min.Y - screen.Min.Y) / scale >= StackHeight + EdgeClearance
            && (screen.Max.Y - covered.Max.Y) / scale >= SlotSize.Y + EdgeClearance;
        if (isAtEdges == _isAtEdges || UnStacked is not { } apart)
        {
            return;
        }

        _isAtEdges = isAtEdges;
        if (isAtEdges)
        {
            Stacked.Anchor(Edge.Bottom, 0, EdgeClearance);
            apart.Anchor(Edge.Top, 0, -EdgeClearance);
        }
        else
        {
            InPlace(Stacked);
            apart.Anchor(Edge.Top, 0, -TopClearance);
        }
    }

    public void Init(AlertMessagesModel model)
    {
        ArgumentNullException.ThrowIfNull(model, "LevelMsgsModel");
        if (Stacked.ChildCount != _stackedMessages.Length)
        {
            throw new InvalidOperationException("Childcount and arraySize must be equal");
        }

        if (UnStacked is not { ChildCount: > 0 })
        {
            throw new NullReferenceException("UnStackedMessage");
        }

        _nextFreeStackIndex = 0;
        Clear();
        FrameworkUtils.ScaleToScreen(this, VeyraInternalConstants.Screen.DesignResolution);
    }

    /// <summary>Shows a message in the oldest slot of the stack.</summary>
    public void AddStackMessage(string? text, Color color)
    {
        UpdateMsg(_stackedMessages[_nextFreeStackIndex], text, color);
        _nextFreeStackIndex = (_nextFreeStackIndex + 1) % _stackedMessages.Length;
    }

    public void SetMessage(string? text, Color color) => UpdateMsg(_unStackedMessage, text, color);

    public void UpdateView(float dt)
    {
        foreach (var slot in _stackedMessages)
        {
            UpdateMsg(slot, dt);
        }

        UpdateMsg(_unStackedMessage, dt);
    }

    public void Clear()
    {
        Array.ForEach(_stackedMessages, static slot => slot.Clear());
        _unStackedMessage.Clear();
    }

    /// <summary>The stack's own place: right below the slot apart from it.</summary>
    private static T InPlace<T>(T stack) where T : INodeHolder => stack.Anchor(Edge.Top, 0, -(TopClearance + SlotSize.Y));

    /// <summary>Restarts a slot with a new text: it moves to the end, grows in, stands and fades out.</summary>
    private static MessageStruct UpdateMsg(MessageStruct slot, string? text, Color color)
    {
        slot.Text.Node.MoveToLast();
        slot.Text.Text = text ?? "";
        slot.Text.Color = color;
        slot.LifeTime = AlertMessagesModel.StandDuration;
        return UpdateMsg(slot, 0);
    }

    private static MessageStruct UpdateMsg(MessageStruct slot, float dt)
    {
        if (slot.LifeTime <= 0)
        {
            return slot;
        }

        slot.LifeTime = Math.Max(0, slot.LifeTime - Math.Min(dt, CCActionManager.MaxStep));
        var age = AlertMessagesModel.StandDuration - slot.LifeTime;
        slot.Text.Enabled = slot.LifeTime > 0;
        slot.Text.Alpha = Math.Min(slot.LifeTime / AlertMessagesModel.FadeOutDuration, 1);
        slot.Text.Node.LocalScale = new Vector3(Math.Min(age / AlertMessagesModel.ScaleInDuration, 1));
        return slot;
    }

    /// <summary>One line of text and the seconds it has left to show; none when idle.</summary>
    public sealed class MessageStruct
    {
        public Label Text { get; } = Label("Message", Theme.Heading).Size(SlotSize).OneLine();

        public float LifeTime { get; internal set; }

        internal void Clear()
        {
            Text.Enabled = false;
            LifeTime = 0;
        }
    }
}
