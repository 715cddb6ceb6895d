using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>The copy of a slot's card that rises with the finger until it becomes an object on the map.</summary>
public sealed class EditorShopSlotTicketView : NodeComponent, IPoolable
{
    private const int PoolCapacity = 2;
    /// <summary>Larger than a slot's: the dragged picture stands out.</summary>
    private const float PictureFitOffset = 0.275f;
    private static readonly StackPool<EditorShopSlotTicketView> Pool = new(PoolCapacity);

    private readonly ExportImage _picture = ExportPicture("ExportImage");

    public Label LevelText { get; } = Label("LevelText", Theme.Small).OneLine();

    public Image BackgroundImage { get; } = SlicedImage("BackgroundImage", "gui_item_background");

    public EditorShopSlot Slot { get => field.Bound(); private set; }

    public EditorShopView PaletteView { get => field.Bound(); private set; }

    /// <summary>Where the slot's card was when the drag began, on the screen.</summary>
    public Vector2 StartPosition { get; private set; }

    public Vector2 CurrentPosition { get; private set; }

    public static Node Build(EditorShopSlotTicketView view) =>
        Panel("Ticket", EditorShopSlotView.SlotSize,
            view.BackgroundImage.Stretch(0, 0, 0, 0).PassThrough().Containing(
                view._picture.Anchor(Edge.Center, 0, 8),
                view.LevelText.Size(140, 36).Anchor(Edge.Bottom, 0, 8)));

    public static EditorShopSlotTicketView GetInstance(EditorShopSlot slot, EditorShopView paletteView)
    {
        EditorShopSlotTicketView ticket = Pool.Pop() ?? UiTemplates.Create<EditorShopSlotTicketView>();
        ticket.Slot = slot;
        ticket.PaletteView = paletteView;
        ticket.Node.SetParent(paletteView.Node);
        ticket.Node.LocalScale = Vector3.One;
        ticket.Refresh(paletteView.Locales);
        return ticket;
    }

    /// <summary>The picture of a slot's object; null when its row names none.</summary>
    public static ExportSprite? PictureOf(EditorShopSlot slot) =>
        slot.SWF is { } swf && slot.ExportName is { } name
            ? VeyraAssetManager.Default.BundleTable.Get(swf)?.ExportSprite(name)
            : null;

    public void SetStartPosition(Vector2 screen)
    {
        StartPosition = screen;
        MoveTo(screen);
    }

    /// <summary>The ticket stays above its slot: it only rises, and never moves sideways.</summary>
    public void FollowFinger(float screenY) => MoveTo(new Vector2(StartPosition.X, Math.Max(screenY, StartPosition.Y)));

    public void PushToPool()
    {
        Node.SetParent(PaletteView.ParkedTickets);
        Pool.Push(this);
    }

    public void ClearedFromPool() => Node.Destroy();

    private void Refresh(ILocales locales)
    {
        _picture.ShowScaled(PictureOf(Slot), PictureFitOffset);
        LevelText.Text = locales.GetTextTID("TID_LEVEL_NUM")
            ?.Replace("<number>", (Slot.UpgradeLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void MoveTo(Vector2 screen)
    {
        CurrentPosition = screen;
        Node.Position = new Vector3(screen, 0);
    }
}
