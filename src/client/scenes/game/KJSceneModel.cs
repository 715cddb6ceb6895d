namespace KJGame.Client.Scenes;

/// <summary>The model of a scene of the game, with short ways to the application's services.</summary>
public abstract class KJSceneModel(KJVeyraApplication app) : CCSceneModel
{
    public KJVeyraApplication App { get; } = app;

    public VeyraAssetManager Assets => App.Assets;

    public Sounds Sounds => App.Sounds;

    public ILocales Locales => App.Locales;

    public CCDirector Director => App.Director;
}
