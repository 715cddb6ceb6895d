/*
 * Redraws an image from its model, first when Init is called and then on each change the model
 * reports, for which Constructor subscribes.
 */
namespace KJGame.Client.Scenes;

/// <summary>Keeps the image on its node showing the sprite that a model names.</summary>
public sealed class IconView : NodeComponent
{
    public Image Icon => Node.Get<Image>();

    private IconModel Model { get => field.Bound(); set; }

    private VeyraAssetManager Assets { get => field.Bound(); set; }

    public void Constructor(IconModel model, VeyraAssetManager assets)
    {
        Model = model;
        Assets = assets;
        model.PropertyChanged += (_, _) => Init();
    }

    public void Init()
    {
        // While either name is null, the sprite shown before stays.
        if (Model is { SWF: { } bundle, ExportName: { } name })
        {
            Icon.Sprite = Assets.BundleTable.Require(bundle).Sprite(name);
        }
    }
}
