/*
 * Lays out a shop card for a buildable item and keeps its texts in step with that item. The static
 * BuildableCard arranges the labels once per view; Init then fills them from the item, and
 * Item_PropertyChanged refreshes single parts as the item reports changes by property name. The
 * build rows and the lock reason share one panel, so ShowDetails makes exactly one of them active.
 * The info text lives in a ShopInfoText, whose state follows the item's InfoTextShowing.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>
/// The card of a building, trap or decoration: build time and count while it can be bought, the lock reason while it
/// cannot, and an explanation that its info button puts in place of both.
/// </summary>
public abstract class BuildableShopItemView<T> : ShopItemView<T>
    where T : CsvData
{
    private const float PictureScaleOffset = 1.125f;

    private readonly ShopInfoText _info = new();

    public Label InfoText => _info.Text;

    public SimpleButton InfoButton { get; } = Kit.InfoButton();

    public Label LockReasonText { get; } = Label("LockReasonText", Theme.Small).Set(it => it.ShrinksToFit = true);

    public Label TimeLabelText { get; } = Label("TimeLabelText", Theme.Small).AlignLeft().OneLine();

    public Label TimeText { get; } = Label("TimeText", Theme.Small).AlignRight().OneLine();

    public Label BuildLabelText { get; } = Label("BuildLabelText", Theme.Small).AlignLeft().OneLine();

    public Label BuildCountText { get; } = Label("BuildText", Theme.Small).AlignRight().OneLine();

    public new BuildableShopItem<T> Item => (BuildableShopItem<T>)base.Item;

    private Node TimeInfo { get; } = Group("TimeInfo");

    private Node BuildInfo { get; } = Group("BuildInfo");

    private CCActionManager Actions => ShopView.Scene.Director.ActionManager;

    /// <summary>
    /// The two rows are 40 high and the second is inset by 44, which leaves a gap of 4 between them
    /// inside the 96 of the bottom panel. The lock reason stretches over that same space, so it
    /// relies on ShowDetails to hide one or the other.
    /// </summary>
    protected static Node BuildableCard(BuildableShopItemView<T> view) =>
        Card(view,
            [],
            [
                view.InfoButton.Size(60, 60).Anchor(Edge.TopRight, -8, -8),
                Panel("Bottom",
                    view.TimeInfo.Dock(Edge.Top, 40).Containing(
                        view.TimeLabelText.Stretch(), view.TimeText.Stretch()),
                    view.BuildInfo.Dock(Edge.Top, 40, new Insets(0, 44, 0, 0)).Containing(
                        view.BuildLabelText.Stretch(), view.BuildCountText.Stretch()),
                    view.LockReasonText.Stretch()).Dock(Edge.Bottom, 96, new Insets(22, 0, 22, 8)),
            ],
            [],
            view._info.Paper.Stretch(12, TopHeight, 12, 12));

    public override void Init()
    {
        base.Init();
        TimeLabelText.Text = ShopView.Locales.GetTextTID("TID_SHOP_BUILD_TIME_LABEL");
        BuildLabelText.Text = ShopView.Locales.GetTextTID("TID_SHOP_BUILT_LABEL");
        ShowDetails();
        _info.Show(this, Item.InfoTextShowing);
        InfoText.Text = Item.InfoText ?? "";
        TimeText.Text = Item.BuildTimeText;
        // An item without info text returns null, which hides the button, so its card offers no
        // way to open an empty explanation.
        InfoButton.SetActive(Item.InfoText is not null);
        BuildCountText.Text = Item.BuildCountText;
        // An enabled item has its lock label switched off by ShowDetails, so its text is left
        // alone.
        if (!Item.Enabled)
        {
            LockReasonText.Text = Item.LockedReason ?? "";
        }
    }

    public override void ResetShopItemView()
    {
        base.ResetShopItemView();
        _info.Reset(this, Actions);
    }

    protected override void UpdateExportImage() =>
        ExportImage.ShowBuildable(Item.ExportSprite, PictureScaleOffset);

    protected override void Item_PropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        base.Item_PropertyChanged(sender, e);
        // These strings must match the names the item raises; a renamed property would compile and
        // silently stop refreshing the card.
        switch (e.PropertyName)
        {
            case "BuildCount" or "BuildCapacity":
                BuildCountText.Text = Item.BuildCountText;
                break;
            case "IsBuildable":
                UpdateEnabled();
                break;
            case "ReqMoreStorageSpace" when !Item.Enabled:
                LockReasonText.Text = Item.LockedReason ?? "";
                break;
            // The name says that the info panel was toggled: the handler reads InfoTextShowing and
            // leaves the text from Init as it is.
            case "InfoText":
                _info.Flip(this, Item.InfoTextShowing, Actions);
                break;
        }
    }

    private void ShowDetails()
    {
        bool enabled = Item.Enabled;
        TimeInfo.Active = BuildInfo.Active = enabled;
        LockReasonText.Node.Active = !enabled;
    }
}
