/*
 * Lays out an offer's page and draws it from OfferInfoModel. Build places the parts, Constructor
 * ties each benefit view to the model's item of the same index, and InitOfferInfoView draws the
 * current offer, so the model has to be filled before it is called. While the page is open
 * UpdateView drives the banner, and ResetContentArea clears it. OnFinishBuilding measures the row
 * of benefits and decides whether it scrolls.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>An offer's banner over its label, a row of its benefits, and the button that buys it.</summary>
public sealed class OfferInfoView : KJGameDialogContentView<OfferInfoModel>
{
    private const float BannerHeight = 300;
    private const float BenefitsHeight = 220;

    public ObjectPicture BannerImage { get; } = ObjectPicture.Create("BannerImage", new Vector2(880, BannerHeight));

    public Label LabelText { get; } = Label("LabelText", Theme.Subheading).Set(it => it.ShrinksToFit = true);

    public SimpleButton BuyButton { get; } = Kit.PriceButton("BuyButton");

    public OfferPackItemView[] Benefits { get; } =
        Repeat(OfferInfoModel.MaxItems, _ => Embed<OfferPackItemView>(OfferPackItemView.Build));

    private LineLayout BenefitRow { get; } = Row("Benefits", Theme.Gap);

    private ScrollArea BenefitScroll { get => field.Bound(); set; }

    public static Node Build(OfferInfoView view)
    {
        view.BenefitScroll = Scroll("Scroll", Axis.Horizontal, view.BenefitRow.Containing(view.Benefits));
        // The label gets the height left over: its top inset covers the banner and a gap, its
        // bottom inset the benefits, the theme's button height and three gaps. A change to one of
        // these heights therefore resizes the label too.
        return Panel("OfferInfoView",
            Panel("Banner", view.BannerImage.Anchor(Edge.Center)).Dock(Edge.Top, BannerHeight),
            view.LabelText.Stretch(Theme.Padding, BannerHeight + Theme.Gap, Theme.Padding,
                BenefitsHeight + Theme.ButtonSize.Y + (3 * Theme.Gap)),
            view.BenefitScroll.Dock(Edge.Bottom, BenefitsHeight, new Insets(0, 0, 0, Theme.ButtonSize.Y + Theme.Gap)),
            view.BuyButton.Size(Theme.WideButtonSize).Anchor(Edge.Bottom).PivotAtMiddle());
    }

    public override void Constructor(OfferInfoModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        for (int i = 0; i < Benefits.Length; i++)
        {
            // Views and items both number MaxItems, so the index fits both. Init also subscribes
            // to the item, which is why this belongs here and not in the redraw at each opening.
            Benefits[i].Init(model.Items[i]);
        }
    }

    public void InitOfferInfoView()
    {
        foreach (OfferPackItemView benefit in Benefits)
        {
            benefit.Redraw();
        }

        BannerImage.Show(Model.BannerImage);
        BuyButton.SetIcon(Model.CostResourceIcon);
        BuyButton.SetTitle(Model.CostValueText);
        LabelText.Text = Model.Label;
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        BannerImage.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        BannerImage.Clear();
    }

    /// <summary>Benefits that fit stand centred; more scroll.</summary>
    protected override void OnFinishBuilding()
    {
        base.OnFinishBuilding();
        // The widths read below are only right once the row has been laid out with the benefits
        // that are active now.
        LayoutPass.Rebuild(BenefitScroll);
        Node content = BenefitScroll.Content;
        // Room left beside the benefits, negative when they overflow. An area 900 wide with 640 of
        // content leaves 260: no scrolling, and the content is shifted by 130. With 1100 of
        // content it is -200: scrolling is on and the shift is 0.
        float spare = BenefitScroll.Node.Width - content.Width;
        BenefitScroll.Horizontal = spare < 0;
        BenefitScroll.HorizontalPosition = content.Pivot.X;
        content.AnchoredPosition = content.AnchoredPosition.WithX(Math.Max(spare, 0) / 2);
    }
}
