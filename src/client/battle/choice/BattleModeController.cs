namespace KJGame.Client.Battle;

/// <summary>Lets the player choose between the campaign and an attack on another player.</summary>
public sealed class BattleModeController : KJGameDialogContentController<BattleModeModel, BattleModeView>
{
    private BattleModeController(BattleModeModel model, BattleModeView view, HomeStandardController homeStandard)
        : base(model, view, homeStandard.Scene)
    {
        HomeStandard = homeStandard;
        view.CloseButton.onClick.AddListener(OnCloseClicked);
        PvpBattleBanner = new(model.PvpBattleBannerModel, view.PvpBattleBannerView, this);
        ClanBattleBanner = new(model.ClanBattleBannerModel, view.ClanBattleBannerView, this);
        NpcBattleBanner = new(model.NpcBattleBannerModel, view.NpcBattleBannerView, this);
    }

    public HomeStandardController HomeStandard { get; }

    public PvpBattleBannerController PvpBattleBanner { get; }

    public ClanBattleBannerController ClanBattleBanner { get; }

    public NpcBattleBannerController NpcBattleBanner { get; }

    public static BattleModeController GetInstance(LevelModel levelModel, HomeStandardController homeStandard)
    {
        var scene = homeStandard.Scene;
        var page = Obtain(
            ContentKind.BattleMode,
            scene,
            () => new(scene.Model),
            (model, view) => new BattleModeController(model, view, homeStandard));
        page.Model.InitBattleModeModel(levelModel);
        page.View.InitBattleModeView();
        return page;
    }

    private void OnCloseClicked()
    {
        Scene.PlayTapSound();
        Dialog.Remove();
    }
}
