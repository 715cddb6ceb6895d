/*
 * Shows the button for another opponent, with its title and its price in gold. Redraw fills in
 * both texts, and later changes of the model arrive in Model_PropertyChanged, which refreshes the
 * text concerned. The click itself is handled by NextPvpButtonController through Button.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The button that skips an opponent, with its price.</summary>
public sealed class NextPvpButtonView : WidgetView<NextPvpButtonModel>
{
    private readonly Label _title = Label("Title", Theme.Heading).OneLine();
    private readonly ImageTextPair _price = Kit.IconText("Price", "gui_gold_icon");

    public NextPvpButtonView() => Button = SlicedImage("NextOpponent", "kit_orange_button",
            _title.Dock(Edge.Top, 60, new Insets(Theme.Gap, 10)),
            _price.Anchor(Edge.Bottom, 0, 22))
        .Size(280, 146)
        .AsButton();

    public SimpleButton Button { get; }

    public Label GoldAmountText => _price.Text;

    /// <summary>
    /// The panel takes its size from the button, so a change to the 280 by 146 above carries over
    /// to it.
    /// </summary>
    public static Node Build(NextPvpButtonView view) => Panel("NextPvpButton", view.Button.Node.Size, view.Button);

    protected override void Model_PropertyChanged(PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(NextPvpButtonModel.AttackCost):
                UpdateTitle();
                break;
            case nameof(NextPvpButtonModel.MissingResourceAmount):
                UpdateGoldAmount();
                break;
            default:
                // Properties not handled here belong to the base class, so they have to be passed
                // on.
                base.Model_PropertyChanged(args);
                break;
        }
    }

    protected override void Redraw()
    {
        base.Redraw();
        UpdateTitle();
        UpdateGoldAmount();
    }

    private void UpdateTitle() => _title.Text = Model.ButtonText;

    /// <summary>
    /// The full price is shown even when gold is short. At a price of 500 with 300 in hand, 200 are
    /// missing and the number is marked; with 500 or more the missing amount is 0 or less and it is
    /// not.
    /// </summary>
    private void UpdateGoldAmount()
    {
        GoldAmountText.SetNumber(Model.AttackCost);
        GoldAmountText.WarnIf(Model.MissingResourceAmount > 0);
    }
}
