namespace KJGame.Client.Shop;

/// <summary>Leads a player who lacks gems to the gem shop, closing the purchase that asked for them.</summary>
public sealed class NotEnoughGemsController : KJGameDialogContentController<NotEnoughGemsModel, NotEnoughGemsView>
{
    private readonly TapGuard _tapGuard = new();

    private NotEnoughGemsController(NotEnoughGemsModel model, NotEnoughGemsView view, GameSceneController scene)
        : base(model, view, scene) =>
        view.ConfirmButton.onClick.AddListener(OnClick);

    public static NotEnoughGemsController GetInstance(GameSceneController gameScene, LevelModel level)
    {
        var page = Obtain(NotEnoughGemsModel.Kind, gameScene, () => new NotEnoughGemsModel(gameScene.Model),
            (model, view) => new NotEnoughGemsController(model, view, gameScene));
        page.Model.InitNotEnoughGemsModel(level);
        page.View.InitNotEnoughGemsView();
        page._tapGuard.Open();
        return page;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _tapGuard.Update(dt);
    }

    /// <summary>The level is taken first: closing the windows returns this page to its pool, which forgets it.</summary>
    public void OnClick()
    {
        if (!_tapGuard.Allows(Window))
        {
            return;
        }

        Scene.PlayTapSound();
        (GameSceneController scene, LevelModel level) = (Scene, Model.LevelModel);
        scene.Windows.RemoveAll();
        DialogUtils.ShowBillingDialog(scene, level);
    }
}
