/*
 * Builds the editor's screen and keeps its buttons and palette strip in step with the model and
 * the slots. Build arranges nodes that the constructor and initializers have already made; Init
 * then binds a model, fills in the texts and subscribes to its changes. Init has to come before
 * OnEnter and OnActive, which read the model. The palette asks FitCount how many slots fit and
 * passes the outcome to SetScrollable.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The layout editor's interface: a title, three buttons and the palette along the bottom.</summary>
public sealed class LayoutEditorView : NodeComponent
{
    public static readonly Vector2 SlotSize = new(150, 170);

    private const float TrayHeight = 206;
    private const float TrayPadding = 18;
    private const float TrayMargin = 16;
    private const float ArrowRoom = 64;
    private const float SlotSpacing = 12;
    /// <summary>
    /// 206 + 16 = 222, the tray's upper edge measured from the bottom. The hint and the
    /// transformation line both build on it, so they follow a change of the tray's height.
    /// </summary>
    private const float TrayTop = TrayHeight + TrayMargin;

    private readonly CellLayout _slots = Grid("Slots", SlotSize, SlotSpacing).Rows(1).Padding(8, TrayPadding);

    /// <summary>
    /// The scroll area wraps _slots, which a property initializer could not refer to, so it is made
    /// here, after the field initializers have run.
    /// </summary>
    public LayoutEditorView() => Scroll = Elements.Scroll("Palette", Axis.Horizontal, _slots);

    public SimpleButton SaveButton { get; } =
        Button("Save", ButtonColor.Green, LayoutEditorModel.SaveButtonIconExportName);

    public SimpleButton RemoveAllButton { get; } =
        Button("RemoveAll", ButtonColor.Orange, LayoutEditorModel.RemoveAllButtonIconExportName);

    public SimpleButton CancelButton { get; } =
        Button("Cancel", ButtonColor.Red, LayoutEditorModel.CancelButtonIconExportName);

    public Label HintText { get; } = Label("Hint", Theme.Text).OneLine();

    public Label TitleText { get; } = Label("Title", Theme.Title).OneLine();

    public Image TitleIconImage { get; } = Image("Icon", LayoutEditorModel.TitleIconImageExportName).Size(88, 88);

    public Image LeftArrow { get; } = Image("LeftArrow", "gui_small_white_arrow").Size(48, 48);

    public Image RightArrow { get; } = Image("RightArrow", "gui_small_white_arrow").Size(48, 48);

    /// <summary>A slot that is dragged above this line becomes an object on the map.</summary>
    public Node TransformationLine { get; } = Group("TransformationLine");

    /// <summary>Where emptied slots wait out their drag: off screen, since an inactive one would lose it.</summary>
    public Node OnHoldScrollContent { get; } = Group("OnHold");

    public ScrollArea Scroll { get; }

    public Node ScrollContent => _slots.Node;

    /// <summary>How many slots the palette shows without scrolling; always at least one.</summary>
    public int FitCount
    {
        get
        {
            float room = Scroll.Node.Width - _slots.Padding.Left - _slots.Padding.Right;
            // Estimates the gaps from a count that ignores spacing; the next line takes them off
            // the room. With room for 1000, 1000 / 150 gives 6 slots and 5 gaps, and (1000 - 60) /
            // 150 still gives 6. With 910 the gaps leave 850, so only 5 fit.
            int gaps = Math.Max(0, (int)(room / SlotSize.X) - 1);
            return Math.Max(1, (int)((room - SlotSpacing * gaps) / SlotSize.X));
        }
    }

    private LayoutEditorModel Model { get => field.Bound(); set; }

    public static Node Build(LayoutEditorView view) =>
        Panel("LayoutEditor",
            Row("Heading", Theme.Gap, view.TitleIconImage, view.TitleText)
                .Size(0, 96).Anchor(Edge.TopLeft, Theme.Margin, -Theme.Margin),
            Column("Buttons", Theme.Gap, view.SaveButton, view.RemoveAllButton, view.CancelButton)
                .Size(Theme.WideButtonSize.X, 0).Anchor(Edge.TopRight, -Theme.Margin, -Theme.Margin),
            view.HintText.Size(1400, 48).Anchor(Edge.Bottom, 0, TrayTop + Theme.TightGap),
            Kit.DarkPanel("Tray",
                view.LeftArrow.Anchor(Edge.Left, 10, 0).Set(arrow => arrow.FlipX = true),
                view.RightArrow.Anchor(Edge.Right, -10, 0),
                view.Scroll.Stretch(new Insets(ArrowRoom, 0)))
            .Dock(Edge.Bottom, TrayHeight, TrayMargin),
            view.TransformationLine.Anchor(Edge.Bottom, 0, TrayTop),
            view.OnHoldScrollContent.Anchor(Edge.Bottom, 0, -Display.Height));

    public void Init(LayoutEditorModel model)
    {
        Model = model;
        SaveButton.SetTitle(model.SaveButtonText);
        RemoveAllButton.SetTitle(model.RemoveAllButtonText);
        CancelButton.SetTitle(model.CancelButtonText);
        HintText.Text = model.HintText;
        TitleText.Text = model.TitleText;
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void OnEnter()
    {
        // Init leaves the enabled state of both buttons alone, so they take it from the model's
        // present values here.
        UpdateSaveButton();
        UpdateRemoveAllButton();
        Scroll.Enabled = true;
    }

    public void OnExit() => Scroll.Enabled = false;

    public void OnActive() => UpdateSaveButton();

    /// <summary>Scrolls, with an arrow at either end, or stands still with the slots centred.</summary>
    public void SetScrollable(bool scrollable)
    {
        Scroll.StopMovement();
        Scroll.Horizontal = scrollable;
        LeftArrow.Enabled = scrollable;
        RightArrow.Enabled = scrollable;
        // The width read below depends on slots that may just have been added or removed, so the
        // content is laid out first.
        LayoutPass.Rebuild(ScrollContent);
        float slack = Scroll.Node.Width - ScrollContent.Width;
        // Slack is negative when the content is wider than the view. With a view of 1000 and
        // content of 1500 it is -500, and a scrolling strip keeps its place within -500 to 0.
        // Content of 960 that stands still gets 40 / 2 = 20. Math.Min keeps the lower bound from
        // passing 0, where Math.Clamp would throw.
        float x = scrollable ? Math.Clamp(ScrollContent.AnchoredPosition.X, Math.Min(slack, 0), 0) : slack / 2;
        ScrollContent.AnchoredPosition = ScrollContent.AnchoredPosition.WithX(x);
    }

    private static SimpleButton Button(string name, ButtonColor color, string icon) =>
        Kit.Button(name, color, name, icon).Size(Theme.WideButtonSize);

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == "Savable")
        {
            UpdateSaveButton();
        }
        else if (args.PropertyName == nameof(LayoutEditorModel.ExistVillageObjectsToRemove))
        {
            UpdateRemoveAllButton();
        }
    }

    private void UpdateSaveButton() => SaveButton.IsEnabled = Model.IsSavable;

    private void UpdateRemoveAllButton() => RemoveAllButton.IsEnabled = Model.ExistVillageObjectsToRemove;
}
