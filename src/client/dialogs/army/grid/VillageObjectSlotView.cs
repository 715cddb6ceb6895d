/*
 * Shows one slot model as a card and follows its changes until it is reset. Init attaches the
 * model, joins the grid's view table, draws the present state and places the node in the grid.
 * From then on PropertyChanged redraws only the part whose property was raised. ResetSlot detaches
 * the model and restores the default look, so that the pooled view can serve another slot of its
 * kind.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Dialogs;

/// <summary>The card of one entry: the unit's icon and level on a button, with a frame for the selection.</summary>
public abstract class VillageObjectSlotView : NodeComponent, ISlotTableMember, IPoolable
{
    /// <summary>
    /// Negative, so that as an inset it lets the selection frame reach beyond the card's edges.
    /// </summary>
    private const float FrameOverhang = -8;

    private VillageObjectSlot? _slot;
    private BaseView? _baseView;

    protected VillageObjectSlotView()
    {
        // Property initialisers run before this body, so the icon and the level label already
        // exist. The blue sprite is only a start, as the kind is not known yet; Card replaces it.
        BackgroundImage = SlicedImage("Card", Kit.SpriteOf(CardColor.Blue), IconImage);
        Button = BackgroundImage.AsButton();
        LevelBadge = Image("LevelBadge", "gui_level_badge", LevelText.Stretch(0, 0, 0, 4)).Size(56, 56).PassThrough();
    }

    public Image IconImage { get; } = Image("Icon").PassThrough();

    public Image BackgroundImage { get; }

    public Image SelectedImage { get; } = SlicedImage("Selected", "kit_selection").Stretch(FrameOverhang).PassThrough();

    public Label LevelText { get; } = Label("LevelText", Theme.Small).OneLine();

    /// <summary>Greys and darkens the card and the icon; what a template lays over them keeps its colours.</summary>
    public SimpleButton Button { get; }

    public virtual VillageObjectSlot VillageObjectSlot => _slot.Bound();

    public BaseView BaseView => _baseView.Bound();

    public int KindId => VillageObjectSlot.KindId;

    /// <summary>
    /// Written by the table when the view is added or released; Id is meaningful only in between.
    /// </summary>
    public int ColumnIndex { get; set; } = SlotIds.NoColumn;

    public int Id => SlotIds.Of(this);

    protected Image LevelBadge { get; }

    /// <summary>The template of the slots of one kind.</summary>
    public abstract Node Build(ArmySlotKind kind);

    public virtual void Init(VillageObjectSlot slot, BaseView baseView)
    {
        // The slot comes before the grid, because joining the view table reads KindId through it.
        SetVillageObjectSlot(slot);
        SetBaseView(baseView);
        // The slot was filled before this view subscribed, so its earlier changes went unheard and
        // the present state is drawn by hand.
        UpdateIsSelectable();
        UpdateIsSelected();
        UpdateUpgradeLevel();
        UpdateIsEnabled();
        UpdateData();
        // Needs the grid's view, which SetBaseView has stored by now.
        Node.SetParent(GetParentRectTransform());
        Button.SetBackgroundColor(GetBackgroundColor(slot.Kind));
    }

    public void SetVillageObjectSlot(VillageObjectSlot slot)
    {
        _slot = slot ?? throw new ArgumentNullException(nameof(VillageObjectSlot));
        // Each call adds a handler, so ResetSlot has to come between two slots.
        slot.PropertyChanged += PropertyChanged;
    }

    public void SetBaseView(BaseView baseView)
    {
        _baseView = baseView ?? throw new ArgumentNullException(nameof(BaseView));
        baseView.Collection.Add(this);
    }

    public void SetEnabled(bool enabled) => Button.IsEnabled = enabled;

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    /// <summary>
    /// This also switches the selection frame's image, whatever the slot's Selected says;
    /// UpdateIsSelected sets it from the slot again.
    /// </summary>
    public virtual void SetVisible(bool visible) =>
        IconImage.Enabled = SelectedImage.Enabled = BackgroundImage.Enabled = LevelText.Enabled = Button.Enabled = visible;

    public virtual void ResetSlot()
    {
        // Undoes what the last entry left behind. The selection frame is switched on here as well,
        // and Init corrects it for the next slot through UpdateIsSelected.
        SetVisible(true);
        SetInteractable(true);
        SetEnabled(true);
        // Must come before the slot is cleared, since the property reads that field. Otherwise a
        // reused slot model could go on driving this view.
        VillageObjectSlot.PropertyChanged -= PropertyChanged;
        _slot = null;
        _baseView = null;
    }

    public void ClearedFromPool() => Node.Destroy();

    /// <summary>Where in the grid the slot stands.</summary>
    protected virtual Node GetParentRectTransform() => BaseView.SlotsParentTransform;

    /// <summary>The card in its kind's colour, with the icon inset and the given parts over it.</summary>
    protected SimpleButton Card(ArmySlotKind kind, Insets iconInsets, params INodeHolder?[] parts)
    {
        BackgroundImage.Sprite = Bundles.Sprite(Kit.SpriteOf(kind.Card));
        IconImage.Stretch(iconInsets);
        // The icon is not listed because the constructor already put it inside the background
        // image.
        return Button.Containing([SelectedImage, LevelBadge.Anchor(Edge.TopLeft, 6, -6), .. parts]);
    }

    protected virtual void PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // Names without a case are ignored. When a unit's level changes, the slot raises
        // UpgradeLevel before Data, so the number is redrawn before the icon.
        switch (args.PropertyName)
        {
            case nameof(VillageObjectSlot.Active):
                Node.Active = VillageObjectSlot.Active;
                break;
            case nameof(VillageObjectSlot.Enabled):
                UpdateIsEnabled();
                break;
            case nameof(VillageObjectSlot.IsSelectable):
                UpdateIsSelectable();
                break;
            case nameof(VillageObjectSlot.Selected):
                UpdateIsSelected();
                break;
            case nameof(VillageObjectSlot.UpgradeLevel):
                UpdateUpgradeLevel();
                break;
            case nameof(VillageObjectSlot.IsInteractuable):
                SetInteractable(VillageObjectSlot.IsInteractuable);
                break;
            case nameof(VillageObjectSlot.Data):
                UpdateData();
                break;
        }
    }

    /// <summary>
    /// The icon is null when the unit's row names no bundle, and the image is then left without a
    /// sprite.
    /// </summary>
    protected virtual void UpdateData() => IconImage.Sprite = VillageObjectSlot.Icon;

    protected virtual void UpdateIsEnabled() => SetEnabled(VillageObjectSlot.Enabled);

    /// <summary>
    /// Switches the frame's node, while UpdateIsSelected switches its image: the frame shows only
    /// when the slot is both selectable and selected.
    /// </summary>
    protected virtual void UpdateIsSelectable() => SelectedImage.Node.Active = VillageObjectSlot.IsSelectable;

    /// <summary>
    /// Kinds are compared by reference, which works because each is a single static instance.
    /// Troops take the last colour, as would any kind without a case.
    /// </summary>
    private static Color GetBackgroundColor(ArmySlotKind kind) =>
        kind == ArmySlotKind.Beasts ? ColorLib.BeastBackground
        : kind == ArmySlotKind.Spells ? ColorLib.SpellBackground
        : kind == ArmySlotKind.Heroes ? ColorLib.HeroBackground
        : ColorLib.CharacterBackground;

    private void UpdateIsSelected() => SelectedImage.Enabled = VillageObjectSlot.Selected;

    /// <summary>
    /// Levels are counted from 0 but shown from 1, so level 0 reads as 1.
    /// </summary>
    private void UpdateUpgradeLevel() => LevelText.Text = KJGameVeyraUtils.NumberString(VillageObjectSlot.UpgradeLevel + 1);
}
