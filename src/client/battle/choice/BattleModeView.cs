using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The three banners, side by side over the darkened village.</summary>
public sealed class BattleModeView : KJGameDialogContentView<BattleModeModel>
{
    // Level with the header, and inside the square that the campaign map takes when it opens over the choice at the
    // default dialog size: the map hides this button rather than showing a second one beside its own.
    private static readonly Vector2 CloseButtonPlace =
        new(VeyraInternalConstants.Dialog.DefaultWinSize.X / 2 - 90, 415);

    public Label HeaderText { get; } = Label("Header", Theme.Banner).FontSize(76).OneLine();

    public SimpleButton CloseButton { get; } = Kit.CloseButton();

    public PvpBattleBannerView PvpBattleBannerView { get; } = Embed<PvpBattleBannerView>(PvpBattleBannerView.Build);

    public ClanBattleBannerView ClanBattleBannerView { get; } = Embed<ClanBattleBannerView>(ClanBattleBannerView.Build);

    public NpcBattleBannerView NpcBattleBannerView { get; } = Embed<NpcBattleBannerView>(NpcBattleBannerView.Build);

    private WidgetView[] Banners => [NpcBattleBannerView, PvpBattleBannerView, ClanBattleBannerView];

    public static Node Build(BattleModeView view) =>
        Panel("BattleModeView",
            // Over the whole display, and taking every touch there: the village beneath is not played while the
            // choice is open.
            Box("Night", Color.Hex(0x14243C).WithAlpha(0.85f)),
            view.HeaderText.Size(1200, 110).Anchor(Edge.Top, 0, -70),
            view.CloseButton.Anchor(Edge.Center, CloseButtonPlace.X, CloseButtonPlace.Y),
            Row("Banners", 48, view.Banners).Stretch(0, 120, 0, 0));

    public override void Constructor(BattleModeModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        BattleModeViewConstructor(model);
    }

    /// <summary>Shows the banners as the model has just readied them.</summary>
    public void InitBattleModeView() => Array.ForEach(Banners, static banner => banner.OnEnter());

    private void BattleModeViewConstructor(BattleModeModel model)
    {
        HeaderText.Text = model.HeaderText;
        PvpBattleBannerView.BattleBannerViewConstructor(model.PvpBattleBannerModel, this);
        ClanBattleBannerView.BattleBannerViewConstructor(model.ClanBattleBannerModel, this);
        NpcBattleBannerView.BattleBannerViewConstructor(model.NpcBattleBannerModel, this);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(Banners, static banner => banner.OnExit());
    }
}
