using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The three banners, side by side over the dimmed village.</summary>
public sealed class BattleModeView : KJGameDialogContentView<BattleModeModel>
{
    public Label HeaderText { get; } = Label("Header", Theme.Banner).FontSize(76).OneLine();

    public SimpleButton CloseButton { get; } = Kit.CloseButton();

    public PvpBattleBannerView PvpBattleBannerView { get; } = Embed<PvpBattleBannerView>(PvpBattleBannerView.Build);

    public ClanBattleBannerView ClanBattleBannerView { get; } = Embed<ClanBattleBannerView>(ClanBattleBannerView.Build);

    public NpcBattleBannerView NpcBattleBannerView { get; } = Embed<NpcBattleBannerView>(NpcBattleBannerView.Build);

    private WidgetView[] Banners => [NpcBattleBannerView, PvpBattleBannerView, ClanBattleBannerView];

    public static Node Build(BattleModeView view) =>
        Panel("BattleModeView",
            Box("Night", Color.Hex(0x14243C).WithAlpha(0.85f)),
            view.HeaderText.Size(1200, 110).Anchor(Edge.Top, 0, -70),
            view.CloseButton.Anchor(Edge.TopRight, -Theme.Margin, -Theme.Margin),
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

    // The campaign map opens over the choice at the default size, which leaves this corner uncovered: a close button
    // that cannot be pressed would then stand beside the map's own.
    protected override void OnEnterForeground()
    {
        base.OnEnterForeground();
        CloseButton.SetActive(true);
    }

    protected override void OnEnterBackground()
    {
        base.OnEnterBackground();
        CloseButton.SetActive(false);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(Banners, static banner => banner.OnExit());
    }
}
