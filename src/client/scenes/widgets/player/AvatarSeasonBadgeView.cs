using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>A season badge, fitted into the size that its screen gives it. Without a badge it shows nothing.</summary>
public sealed class AvatarSeasonBadgeView : NodeComponent
{
    private readonly Image _image = Image("SeasonBadge").PassThrough();
    private AvatarSeasonBadgeModel? _model;

    private GameSceneView Scene { get => field.Bound(); set; }

    public static Image Build(AvatarSeasonBadgeView view) => view._image;

    /// <summary>For list entries, which draw through <see cref="UpdateFromModel"/>.</summary>
    public void Constructor(GameSceneView scene) => Scene = scene;

    public void Constructor(AvatarSeasonBadgeModel model, GameSceneView scene)
    {
        Constructor(scene);
        _model = model;
        model.PropertyChanged += (_, _) => Init();
    }

    public void Init() => UpdateFromModel(_model.Bound());

    public void UpdateFromModel(AvatarSeasonBadgeModel model) =>
        _image.Sprite = Scene.Assets.BundleTable.Get(model.BadgeData?.IconSWF)?.Sprite(model.BadgeData?.IconExportName);

    public void ResetBadge() => _image.Sprite = null;
}
