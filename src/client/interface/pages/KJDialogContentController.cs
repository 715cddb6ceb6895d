namespace KJGame.Client.Interface;

/// <summary>The controller of a page that belongs to a scene.</summary>
public abstract class KJDialogContentController<TModel, TView>(TModel model, TView view, KJSceneController scene)
    : ContentController<TModel, TView>(model, view)
    where TModel : ContentModel
    where TView : ContentView
{
    public virtual KJSceneController Scene => scene;

    public VeyraAssetManager Assets => scene.Assets;

    public ILocales Locales => scene.Locales;
}
