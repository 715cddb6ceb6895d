using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>The card of one unlocked thing: its icon, and how many when it is more than one.</summary>
public abstract class UnlockSlotView : NodeComponent, IUnlockStripPiece, IPoolable
{
    public const float CardHeight = 200;

    protected const float CardWidth = 168;

    private static readonly KindPoolView<UnlockSlotView> Pool = new(UnlockSlot.KindCapacity);

    private readonly Label _unlockText = Label("UnlockText", Theme.Heading);
    private UnlocksComponentView? _parent;
    private UnlockSlot? _slot;

    public SimpleButton Button { get => field.Bound(); private set; }

    /// <summary>Where the card's speech bubble points.</summary>
    public Node PopupPosition { get; } = Group("PopupPosition");

    public UnlockSlot UnlockSlot => _slot.Bound();

    public UnlocksComponentView Parent => _parent.Bound();

    public abstract int KindId { get; }

    /// <summary>The icon, with room for the figures of a defence.</summary>
    protected ObjectPicture Icon { get; } = ObjectPicture.Create("Mask", new Vector2(CardWidth - 24, CardHeight - 36));

    public static Node Build(UnlockSlotView view, CardColor color) =>
        Panel(view.GetType().Name, new Vector2(CardWidth, CardHeight),
            view.Button = Kit.Card("ItemView", color,
                view.Icon.Anchor(Edge.Center, 0, 4),
                view._unlockText.Anchor(Edge.BottomRight, -Theme.Gap, Theme.Gap),
                view.PopupPosition.Anchor(Edge.Top)).AsButton());

    /// <summary>The one-time set-up of a card made from its template.</summary>
    public virtual void Constructor() => Icon.Clear();

    public virtual void ResetSlot()
    {
        _unlockText.Text = "";
        Icon.Clear();
        (_parent, _slot) = (null, null);
    }

    public void PushToPool() => Pool.Push(KindId, this);

    public void ClearedFromPool() => Node.Destroy();

    /// <summary>Attaches the card to another component's view.</summary>
    public void SetParentInternal(UnlocksComponentView unlocksComp) =>
        _parent = unlocksComp ?? throw new NullReferenceException(nameof(UnlocksComponentView));

    protected static TView GetInstance<TView>(int kind, UnlockSlot slot, UnlocksComponentView compView)
        where TView : UnlockSlotView
    {
        if (Pool.Pop(kind) is not TView view)
        {
            view = Templates.Get(UiTemplates.Bundle, typeof(TView).Name).Instantiate<TView>(compView);
            view.Constructor();
        }

        view.InitUnlockSlot(slot, compView);
        return view;
    }

    /// <summary>Shows the slot as the last card of the strip; a slot with nothing to unlock is hidden.</summary>
    protected virtual void InitUnlockSlot(UnlockSlot unlockSlot, UnlocksComponentView parent)
    {
        _slot = unlockSlot;
        SetParentInternal(parent);
        parent.Collection.Add(this);
        Node.SetParent(parent.UnlockSlotsParent);
        Node.LocalScale = Vector3.One;
        Node.Active = unlockSlot.UnlockCount > 0;
        if (!Node.Active)
        {
            return;
        }

        _unlockText.Enabled = unlockSlot.UnlockCount > 1;
        _unlockText.Text = unlockSlot.UnlockCount > 1 ? KJGameVeyraUtils.NumberString(unlockSlot.UnlockCount) : "";
        ShowIcon(unlockSlot.UnlockSprite);
    }

    protected abstract void ShowIcon(ExportSprite? sprite);
}
