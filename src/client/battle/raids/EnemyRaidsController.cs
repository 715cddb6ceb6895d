/*
 * Opens the raid summary and closes it again when its button is tapped. GetInstance reuses a
 * pooled page or builds one, then fills the model before the view, because the view reads the
 * raids and the trophy total while it sets itself up.
 */
namespace KJGame.Client.Battle;

/// <summary>The summary of the raids on the player's village, which the player acknowledges with its button.</summary>
public sealed class EnemyRaidsController : KJGameDialogContentController<EnemyRaidsModel, EnemyRaidsView>
{
    /// <summary>
    /// The listener is added once, at construction, so a page taken from the pool again does not
    /// answer one tap twice.
    /// </summary>
    private EnemyRaidsController(EnemyRaidsModel model, EnemyRaidsView view, GameSceneController scene)
        : base(model, view, scene) => view.OkButton.onClick.AddListener(OkButtonClick);

    public static EnemyRaidsController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = (EnemyRaidsController?)PopFromPool(EnemyRaidsModel.Kind) ?? Build(gameScene);
        page.Model.InitContentArea();
        page.Model.InitEnemyRaidsModel(level);
        page.View.InitEnemyRaidsView();
        page.InitContentArea();
        return page;
    }

    public void OkButtonClick()
    {
        Scene.PlayTapSound();
        // With no window the tap only plays its sound.
        Window?.Remove();
    }

    private static EnemyRaidsController Build(GameSceneController gameScene)
    {
        var model = new EnemyRaidsModel(gameScene.Model);
        var view = UiTemplates.Create<EnemyRaidsView>();
        view.Constructor(model, gameScene.View);
        return new EnemyRaidsController(model, view, gameScene);
    }
}
