namespace KJGame.Client.Scenes;

/// <summary>The view of a scene of the game, with short ways to the application's services.</summary>
public abstract class KJSceneView : CCSceneView
{
    public override KJSceneModel Model => (KJSceneModel)base.Model;

    public KJVeyraApplication App => Model.App;

    public VeyraAssetManager Assets => App.Assets;

    public Sounds Sounds => App.Sounds;

    public ILocales Locales => App.Locales;

    public CCDirector Director => App.Director;

    protected void KJSceneViewConstructor(KJSceneModel model) => CCSceneViewConstructor(model);
}
