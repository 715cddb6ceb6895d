/*
 * Shows the food shortfall and offers either the villagers' gift or the gem purchase and the
 * attack. Constructor ties the food widget and the badge to their models; InitNotEnoughFoodView
 * then fills everything in, and needs a model that already has its level. While the popup is open,
 * a change of AmountNeeded is the one model change this class answers, by rewriting the texts and
 * the buttons of the current case. The gift count decides which buttons are seen: the attack and
 * buy buttons give way while a gift is left.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Shop;

/// <summary>
/// The hungry spearman, or the villagers with their gift; the food widget; and the buttons that lead to the attack.
/// </summary>
public sealed class NotEnoughFoodView : KJGameDialogContentView<NotEnoughFoodModel>
{
    /// <summary>
    /// Used for the portrait's size and again for the left margin of the details, so the two stay
    /// clear of each other when it changes.
    /// </summary>
    private const float PortraitWidth = 300;

    public Image PortraitImage { get; } = Image("PortraitImage").PassThrough();

    public Label CurrentFoodLabelText { get; } = Label("CurrentFoodLabelText", Theme.Text).AlignRight().OneLine();

    public Label ArmyCostLabelText { get; } = Label("ArmyCostLabelText", Theme.Text).AlignRight().OneLine();

    public FoodView FoodView { get; } = Embed<FoodView>(FoodView.Build);

    public Label MessageText { get; } = Label("MessageText", Theme.Body).Set(it => it.ShrinksToFit = true);

    public Label GetFoodText { get; } = Label("GetFoodText", Theme.Body).Set(it => it.ShrinksToFit = true);

    public Label AcceptGiftLabel { get; } = Label("AcceptGiftLabel", Theme.Text).OneLine();

    public SimpleButton AttackButton { get; } = Kit.Button("AttackButton", ButtonColor.Red, "");

    public SimpleButton BuyFoodButton { get; } = Kit.PriceButton("BuyFoodButton");

    public SimpleButton AcceptGiftButton { get; } = Kit.PriceButton("AcceptGiftButton");

    public BadgeView FoodGiftBadgeView { get; } = Embed<BadgeView>(BadgeView.Build);

    /// <summary>
    /// The gift label and button share a column of their own, because UpdateGiftButton hides both
    /// by switching off the button's parent. Moving the button to another container would change
    /// what gets hidden.
    /// </summary>
    public static Node Build(NotEnoughFoodView view) =>
        Panel("NotEnoughFoodView",
            view.PortraitImage.Size(PortraitWidth, PortraitWidth).Anchor(Edge.Left, 0, 20),
            Panel("Details",
                // The pill's two numbers are the food held and the food an attack takes, as the labels say.
                Column("Labels", 0,
                    view.CurrentFoodLabelText.Size(0, 40),
                    view.ArmyCostLabelText.Size(0, 40)).Size(330, 84).Anchor(Edge.TopLeft, 0, -8),
                view.FoodView.Anchor(Edge.TopLeft, 330 + 70, -20),
                view.MessageText.Stretch(0, 112, 0, 190),
                view.GetFoodText.Dock(Edge.Bottom, 60, new Insets(0, 0, 0, 128)),
                Row("Buttons", Theme.Gap,
                    view.AttackButton, view.BuyFoodButton,
                    Column("Gift", 0, view.AcceptGiftLabel.Size(0, 40), view.AcceptGiftButton
                        .Containing(view.FoodGiftBadgeView))).Align(Edge.Right).Dock(Edge.Bottom, Theme.ButtonSize.Y + 40))
                .Stretch(PortraitWidth + Theme.Gap, 0, 0, 0));

    public override void Constructor(NotEnoughFoodModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        FoodView.Init(model.FoodModel, scene);
        FoodGiftBadgeView.BadgeViewConstructor(model.FoodGiftBadgeModel);
    }

    /// <summary>
    /// Portrait, captions and icons are set here and not refreshed by later changes; the three
    /// update methods hold what can change while the popup is open. All three run, so whatever an
    /// earlier opening left on the buttons is overwritten.
    /// </summary>
    public void InitNotEnoughFoodView()
    {
        FoodView.OnEnter();
        FoodGiftBadgeView.OnEnter();
        PortraitImage.Sprite = Model.Portrait;
        CurrentFoodLabelText.Text = Model.CurrentAmountLabelText ?? "";
        ArmyCostLabelText.Text = Model.ArmyCostLabelText ?? "";
        BuyFoodButton.SetIcon(Model.BuyButtonIcon);
        AcceptGiftButton.SetIcon(Model.GiftButtonIcon);
        AcceptGiftLabel.Text = Model.AcceptGiftLabelText ?? "";
        UpdateTexts();
        UpdateGiftButton();
        UpdateBuyAndAttackButtons();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        FoodView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        FoodView.OnExit();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // Texts, colours and button states all hang on the shortfall, so other property changes
        // need no work here.
        if (args.PropertyName != nameof(NotEnoughFoodModel.AmountNeeded))
        {
            return;
        }

        UpdateTexts();
        if (Model.HasGift)
        {
            UpdateGiftButton();
        }
        else
        {
            UpdateBuyAndAttackButtons();
        }
    }

    private void UpdateTexts()
    {
        // Red marks the held amount as too small; at a shortfall of 0 both captions are white.
        CurrentFoodLabelText.Color = Model.AmountNeeded < 1 ? ColorLib.White : ColorLib.Red;
        ArmyCostLabelText.Color = ColorLib.White;
        MessageText.Text = Model.MessageText ?? "";
        // Hidden just when there is nothing to offer: with a shortfall of 0 and no gifts it goes,
        // with a shortfall of 0 and 2 gifts it stays, as the gift can still be taken.
        GetFoodText.Node.Active = Model.AmountNeeded >= 1 || Model.GiftCount > 0;
        GetFoodText.Text = Model.GetFoodText ?? "";
    }

    private void UpdateBuyAndAttackButtons()
    {
        // Gems are the way out only when food is lacking and no gift is left. A shortfall of 20
        // with 1 gift hides this button; the same shortfall with 0 gifts shows it.
        BuyFoodButton.SetActive(Model.AmountNeeded >= 1 && Model.GiftCount < 1);
        BuyFoodButton.SetTitle(KJGameVeyraUtils.NumberString(Model.CostValue));
        AttackButton.SetActive(Model.GiftCount < 1);
        AttackButton.SetTitle(Model.AttackButtonText);
        AttackButton.SetBackground(Model.AttackButtonBG);
        // Too little food still allows an attack, but none at all does not: with 1 of 50 held the
        // button works in red, with 0 held it is disabled.
        AttackButton.IsEnabled = Model.Amount > 0;
    }

    private void UpdateGiftButton()
    {
        bool hasGift = Model.GiftCount > 0;
        // The parent is the column that also holds the label, so the caption does not stay behind
        // without its button.
        AcceptGiftButton.Node.Parent.Bound().Active = hasGift;
        AcceptGiftButton.SetTitle(KJGameVeyraUtils.NumberString(Model.GiftAmount));
    }
}
