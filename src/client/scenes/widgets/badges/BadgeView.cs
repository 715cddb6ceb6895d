using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>A red badge with a count or a mark. Its node stays active while it is not drawn.</summary>
public sealed class BadgeView : NodeComponent
{
    private readonly Image _background = SlicedImage("Badge").Size(62, 52).PassThrough();
    private readonly Label _text = Label("Count", Theme.Small).FontSize(30).Stretch(10, 0, 10, 2).OneLine();

    public BadgeModel Model { get => field.Bound(); private set; }

    /// <summary>Sits on the top right corner of whatever contains it.</summary>
    public static Image Build(BadgeView view) =>
        view._background.Disabled().Containing(view._text.Disabled()).Anchor(Edge.TopRight, 14, 14);

    public void BadgeViewConstructor(BadgeModel model)
    {
        Model = model;
        model.PropertyChanged += (_, _) => Redraw();
    }

    public void OnEnter() => Redraw();

    private void Redraw()
    {
        _text.Text = Model.Text ?? "";
        _background.Sprite =
            Model.Assets.BundleTable.Get(Model.BackgroundBundleName)?.Sprite(Model.BackgroundExportName);
        _text.Enabled = Model.Enabled;
        _background.Enabled = Model.Enabled;
    }
}
