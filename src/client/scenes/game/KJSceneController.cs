namespace KJGame.Client.Scenes;

/// <summary>The controller of a scene of the game, with short ways to the application's services.</summary>
public abstract class KJSceneController(KJSceneModel model, KJSceneView view, KJVeyraApplication app)
    : CCSceneController(model, view, app.Director)
{
    public override KJSceneModel Model => (KJSceneModel)base.Model;

    public override KJSceneView View => (KJSceneView)base.View;

    public KJVeyraApplication App { get; } = app;

    public VeyraAssetManager Assets => App.Assets;

    public Sounds Sounds => App.Sounds;

    public ILocales Locales => App.Locales;
}
