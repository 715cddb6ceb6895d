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

    public override void OnEnter()
    {
        if (_bubble is null)
        {
            return;
        }

        var locales = Scene.Locales;
        _points = _bubble.Pair(locales.GetTextTID("TID_EXP_CURRENT_LABEL"), ContentPlaceFitter.PlaceMode.Vertical);
        ShowPoints();
        _bubble.Create(_bubble.Text(locales.GetTextTID("TID_EXP_INFO")), _points);
    }

    public override void OnExit()
    {
        _points = null;
        _bubble?.Remove();
    }

    private void ShowPoints() => _points?.SetValueText($"{Model.ExpPoints}/{Model.RequiredPoints}");
}
