namespace KJGame.Client.Interface;

/// <summary>The model of a page that belongs to a scene.</summary>
public abstract class KJDialogContentModel(WindowsManagerModel windows, KJSceneModel scene)
    : ContentModel(windows.Configuration)
{
    public virtual KJSceneModel Scene => scene;

    public VeyraAssetManager Assets => scene.Assets;

    public ILocales Locales => scene.Locales;
}
