/*
 * Builds, fills and recycles the cards of the palette's strip. GetInstance pops a parked card by
 * the slot's kind or has Create build one, binds it to the slot, puts it in the strip and calls
 * UpdateFields; ResetSlot reverses the binding and parks the card. While bound, a card listens to
 * its slot and hides or shows one part of itself as Enabled changes, which is how a drag empties
 * the card. The subclasses supply the kind, the layout, the fields and the part to hide.
 */
using System.ComponentModel;
using System.Globalization;
using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.DevTools;

/// <summary>A slot's card in the level editor's palette.</summary>
public abstract class EditorShopSlotView : NodeComponent, IPoolable
{
    public static readonly Vector2 SlotSize = new(150, 170);

    protected const float PictureFitOffset = 0.25f;

    /// <summary>
    /// Shared by all the card classes and sorted by kind, so a card is reused only for slots of the
    /// kind it was parked under.
    /// </summary>
    private static readonly KindPoolView<EditorShopSlotView> Pool = new(EditorShopSlot.KindCapacity);

    /// <summary>
    /// Each static build method below must set this, because the drag controller subscribes to its
    /// events.
    /// </summary>
    public SimpleButton Button { get => field.Bound(); protected set; }

    public Image BackgroundImage { get; } =
        SlicedImage("BackgroundImage", "gui_item_background").Stretch(0, 0, 0, 0);

    public EditorShopSlot Slot { get => field.Bound(); private set; }

    public EditorShopView PaletteView { get => field.Bound(); private set; }

    /// <summary>
    /// Must equal the slot kind that Create maps to this class. Cards are popped by the slot's kind
    /// but pushed by this one, so a mismatch would hand a slot the wrong sort of card.
    /// </summary>
    public abstract int KindId { get; }

    /// <summary>A parked card of the slot's kind, or a new one, placed at a position of the strip.</summary>
    public static EditorShopSlotView GetInstance(EditorShopSlot slot, EditorShopView paletteView, int siblingIndex)
    {
        ArgumentNullException.ThrowIfNull(slot, nameof(EditorShopSlot));
        EditorShopSlotView view = Pool.Pop(slot.KindId) ?? Create(slot.KindId);
        view.Slot = slot;
        view.PaletteView = paletteView;
        view.Node.SetParent(paletteView.ScrollContent);
        // The card already has its parent here, so it counts among the children and the upper
        // bound is not below 0, which Math.Clamp would reject. With 5 children, index 9 becomes 4
        // and -1 becomes 0.
        view.Node.SiblingIndex = Math.Clamp(siblingIndex, 0, paletteView.ScrollContent.ChildCount - 1);
        view.Node.LocalScale = Vector3.One;
        // Comes after Slot is set, since the handler reads it. UpdateFields does not look at
        // Enabled, so the slot is expected to be enabled when it is bound.
        slot.PropertyChanged += view.Slot_PropertyChanged;
        view.UpdateFields();
        return view;
    }

    /// <summary>Unbinds the card and parks it for the next slot of its kind.</summary>
    public void ResetSlot()
    {
        // Without this, the parked card would go on reacting to its former slot.
        Slot.PropertyChanged -= Slot_PropertyChanged;
        // The card may be parked in mid-drag with a part hidden. GetInstance does not show it
        // again, so it has to be done here.
        OnBecomeEnabled();
        ClearFields();
        Pool.Push(KindId, this);
    }

    public void ClearedFromPool() => Node.Destroy();

    protected static SimpleButton Card(EditorShopSlotView view, params INodeHolder[] parts) =>
        HitArea("Slot", Panel("PaddedContainer", view.BackgroundImage.Containing(parts)).Stretch(0, 0, 0, 0))
            .Size(SlotSize)
            .AsButton()
            .Set(button => button.AnimateOnHighLight = false);

    /// <summary>
    /// Called once the slot and the palette are bound, so overrides may read both; ClearFields is
    /// its counterpart before parking.
    /// </summary>
    protected virtual void UpdateFields()
    {
    }

    protected virtual void ClearFields()
    {
    }

    protected abstract void OnBecomeEnabled();

    protected abstract void OnBecomeDisabled();

    /// <summary>
    /// A new kind of slot needs an arm here, or its first card throws.
    /// </summary>
    private static EditorShopSlotView Create(int kind) => kind switch
    {
        BuildingEditorShopSlot.Kind => UiTemplates.Create<BuildingEditorShopSlotView>(),
        TrapEditorShopSlot.Kind => UiTemplates.Create<TrapEditorShopSlotView>(),
        EmptyEditorShopSlot.Kind => UiTemplates.Create<EmptyEditorShopSlotView>(),
        ObstacleEditorShopSlot.Kind => UiTemplates.Create<ObstacleEditorShopSlotView>(),
        DecoEditorShopSlot.Kind => UiTemplates.Create<DecoEditorShopSlotView>(),
        _ => throw new NotImplementedException($"Kind not implemented. Kindid: {kind}"),
    };

    private void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // Enabled is the one change a card follows; a new level or data row reaches it only
        // through UpdateFields at binding.
        if (args.PropertyName != nameof(EditorShopSlot.Enabled))
        {
            return;
        }

        if (Slot.Enabled)
        {
            OnBecomeEnabled();
        }
        else
        {
            OnBecomeDisabled();
        }
    }
}

/// <summary>A card with the picture of the slot's object.</summary>
public abstract class EditorShopSlotView<T> : EditorShopSlotView
    where T : CsvData
{
    public ExportImage Picture { get; } = ExportPicture("ExportImage");

    public static Node BuildPicture(EditorShopSlotView<T> view)
    {
        view.Button = Card(view, Panel("Mask", view.Picture.Anchor(Edge.Center, 0, -4)).Stretch(0, 0, 0, 0));
        return view.Button.Node;
    }

    /// <summary>
    /// PictureOf gives null when the row names no bundle or sprite, or the bundle is not found; the
    /// card then shows the same as after ClearFields.
    /// </summary>
    protected override void UpdateFields() =>
        Picture.ShowScaled(EditorShopSlotTicketView.PictureOf(Slot), PictureFitOffset);

    protected override void ClearFields() => Picture.ShowScaled(null, PictureFitOffset);
}

/// <summary>A card with the picture of the slot's object and its level.</summary>
public abstract class BuildableEditorShopSlotView<T> : EditorShopSlotView<T>
    where T : CsvData
{
    public Label LevelText { get; } = Label("LevelText", Theme.Small);

    public static Node BuildWithLevel(BuildableEditorShopSlotView<T> view)
    {
        view.Button = Card(view,
            Panel("Mask", view.Picture.Anchor(Edge.Center, 0, -4)).Stretch(0, 0, 0, 0),
            Image("LevelBadge", "gui_level_badge").Size(50, 50).PassThrough()
                .Containing(view.LevelText).Anchor(Edge.BottomLeft, 4, 6));
        return view.Button.Node;
    }

    protected override void UpdateFields()
    {
        base.UpdateFields();
        // Levels are counted from 0 but shown from 1: level 0 reads "1" and level 9 reads "10".
        LevelText.Text = (Slot.UpgradeLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void ClearFields()
    {
        base.ClearFields();
        LevelText.Text = "";
    }

    protected override void OnBecomeEnabled() => LevelText.Enabled = true;

    /// <summary>
    /// Only the number goes; the picture and the badge stay on the card during a drag.
    /// </summary>
    protected override void OnBecomeDisabled() => LevelText.Enabled = false;
}

/// <summary>The card of a building's level.</summary>
public sealed class BuildingEditorShopSlotView : BuildableEditorShopSlotView<BuildingData>
{
    public override int KindId => BuildingEditorShopSlot.Kind;
}

/// <summary>The card of a trap's level.</summary>
public sealed class TrapEditorShopSlotView : BuildableEditorShopSlotView<TrapData>
{
    public override int KindId => TrapEditorShopSlot.Kind;
}

/// <summary>The card of a decoration's level.</summary>
public sealed class DecoEditorShopSlotView : BuildableEditorShopSlotView<DecorationData>
{
    public override int KindId => DecoEditorShopSlot.Kind;
}

/// <summary>The card of an obstacle.</summary>
public sealed class ObstacleEditorShopSlotView : EditorShopSlotView<ObstacleData>
{
    public override int KindId => ObstacleEditorShopSlot.Kind;

    protected override void OnBecomeEnabled() => Picture.Node.Active = true;

    /// <summary>
    /// An obstacle's card has no level to hide, so the picture itself goes while its ticket is out.
    /// </summary>
    protected override void OnBecomeDisabled() => Picture.Node.Active = false;
}

/// <summary>A hollow in the strip.</summary>
public sealed class EmptyEditorShopSlotView : EditorShopSlotView
{
    public override int KindId => EmptyEditorShopSlot.Kind;

    public static Node Build(EmptyEditorShopSlotView view)
    {
        view.Button = Card(view);
        // Set once when the card is built. Neither parking nor enabling touches the colour, so a
        // reused card stays faint.
        view.BackgroundImage.Color = Color.White.WithAlpha(0.35f);
        return view.Button.Node;
    }

    protected override void OnBecomeEnabled() => BackgroundImage.Enabled = true;

    /// <summary>
    /// Drags do not lead here, as the controller leaves empty slots unwired; OnBecomeEnabled still
    /// runs at each ResetSlot.
    /// </summary>
    protected override void OnBecomeDisabled() => BackgroundImage.Enabled = false;
}
