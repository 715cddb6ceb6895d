/*
 * Shows a shield's cooldown and lets an explanation cover the card. Init writes all texts from the
 * item, which must have worked out its locks by then. After that the one change handled here is
 * the flip between card and explanation, and ResetShopItemView undoes it.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>The card of a shield: its cooldown, or the time left of it, and an explanation behind its info button.</summary>
public sealed class ShieldShopItemView : ShopItemView<ShieldData>
{
    private readonly ShopInfoText _info = new();

    public Label InfoText => _info.Text;

    public SimpleButton InfoButton { get; } = Kit.InfoButton();

    public Label CooldownLabelText { get; } = Label("CooldownLabelText", Theme.Small).OneLine();

    public Label CooldownText { get; } = Label("CooldownText", Theme.Text).OneLine();

    public new ShieldShopItem Item => (ShieldShopItem)base.Item;

    private CCActionManager Actions => ShopView.Scene.Director.ActionManager;

    public static Node Build(ShieldShopItemView view) =>
        Card(view,
            [],
            [
                view.InfoButton.Size(60, 60).Anchor(Edge.TopRight, -8, -8),
                Column("Cooldown", 0, view.CooldownLabelText.Size(0, 34), view.CooldownText.Size(0, 44))
                    .Dock(Edge.Bottom, 86, new Insets(16, 0, 16, 8)),
            ],
            [],
            view._info.Paper.Stretch(12, TopHeight, 12, 12));

    public override void Init()
    {
        base.Init();
        bool coolingDown = Item.IsLockedCoolDown;
        // The same two labels serve both cases: during a cooldown they show the seconds left of
        // it, otherwise the full length the cooldown would have after a purchase.
        CooldownLabelText.Text = (coolingDown ? Item.WaitingForCooldownText : Item.CooldownLabelText) ?? "";
        CooldownText.Text = coolingDown ? Item.CooldownRushTimeText : Item.CooldownDataRushTimeText;
        InfoText.Text = Item.InfoText ?? "";
        // Sets the side to show directly from the item's state; the flip with actions is kept for
        // changes made while the card is open.
        _info.Show(this, Item.InfoTextShowing);
    }

    public override void ResetShopItemView()
    {
        base.ResetShopItemView();
        // The item clears its flag without reporting it, so the view has to bring its own card
        // back to the front here.
        _info.Reset(this, Actions);
    }

    protected override void Item_PropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        base.Item_PropertyChanged(sender, e);
        // "InfoText" is the name under which the item reports InfoTextShowing; the text itself is
        // written in Init.
        if (e.PropertyName == "InfoText")
        {
            _info.Flip(this, Item.InfoTextShowing, Actions);
        }
    }
}
