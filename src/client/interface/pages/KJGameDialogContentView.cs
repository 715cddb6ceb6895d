namespace KJGame.Client.Interface;

/// <summary>The view of a page of the game scene.</summary>
public abstract class KJGameDialogContentView<TModel> : ContentView<TModel>
    where TModel : ContentModel
{
    public GameSceneView Scene { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => Scene.Assets;

    public ILocales Locales => Scene.Locales;

    /// <summary>Binds the view for its whole life. An override does its one-time set-up after the base call.</summary>
    public virtual void Constructor(TModel model, GameSceneView scene)
    {
        Scene = scene;
        ContentAreaViewConstructor(model);
    }
}
