namespace KJGame.Client.Scenes;

/// <summary>At home, makes the experience widget a button for a bubble with the points.</summary>
public sealed class ExperienceLevelsController : WidgetController<ExperienceLevelsModel, ExperienceLevelsView>
{
    private readonly InfoBubble? _bubble;
    private KeyValuePairTextPopupController? _points;

    public ExperienceLevelsController(
        ExperienceLevelsModel model, ExperienceLevelsView view, GameSceneController scene, bool home)
        : base(model, view, scene)
    {
        view.Button.Interactable = home;
        view.Button.IsEnabled = true; // Away from home it is a picture, and keeps its colours.
        if (home)
        {
            _bubble = new InfoBubble(scene, view.PopupTransformPosition, view.Button);
            scene.OnTap(view.Button, _bubble.Toggle);
            model.PropertyChanged += (_, _) => ShowPoints();
        }
    }

    public override void OnEnter() => _bubble?.Create(BubbleContents);

    public override void OnExit()
    {
        _points = null;
        _bubble?.Remove();
    }

    private ContentController[] BubbleContents()
    {
        var bubble = _bubble.Bound();
        var locales = Scene.Locales;
        var points = bubble.Pair(locales.GetTextTID("TID_EXP_CURRENT_LABEL"), ContentPlaceFitter.PlaceMode.Vertical);
        WritePoints(points);
        _points = points;
        return [bubble.Text(locales.GetTextTID("TID_EXP_INFO")), points];
    }

    /// <summary>Only into a bubble that still holds its contents: a pooled one's may serve another window by now.</summary>
    private void ShowPoints()
    {
        if (_bubble is { Exists: true } && _points is { } points)
        {
            WritePoints(points);
        }
    }

    private void WritePoints(KeyValuePairTextPopupController points) =>
        points.SetValueText($"{Model.ExpPoints}/{Model.RequiredPoints}");
}
