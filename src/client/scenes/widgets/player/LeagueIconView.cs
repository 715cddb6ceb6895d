using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>A league's animated icon, fitted into the size that its screen gives it.</summary>
public sealed class LeagueIconView : NodeComponent
{
    private readonly ExportImage _image = SheetElements.ExportPicture("Icon").Anchor(Edge.Center);
    private LeagueIconModel? _model;

    public static Node Build(LeagueIconView view) => Panel("LeagueIcon", new Vector2(128, 128), view._image);

    /// <summary>For list entries, which draw through <see cref="UpdateFromModel"/>.</summary>
    public void Constructor()
    {
        _image.AwakeMe();
        _image.SetIsPausedFromClip(true);
    }

    public void Constructor(LeagueIconModel model)
    {
        Constructor();
        _model = model;
        model.PropertyChanged += (_, _) => Init();
    }

    public void Init() => UpdateFromModel(_model.Bound());

    public void UpdateFromModel(LeagueIconModel model) => _image.ShowFitted(model.LeagueIcon, Node.Size);

    public void UpdateView(float dt) => _image.UpdateView(dt);

    public void Reset() => _image.Sprite = null;
}
