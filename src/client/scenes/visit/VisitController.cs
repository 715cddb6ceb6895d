/*
 * Connects the visit mode's widgets, buttons and touches. The constructor pairs each widget's
 * model with its view, and OnEnter and OnExit start and stop these controllers together with the
 * battle field behaviour and the back key.
 */
namespace KJGame.Client.Scenes;

/// <summary>The mode that shows another player's village: it can be looked at, but not touched.</summary>
public sealed class VisitController : GameController
{
    private readonly VisitBehaviour _behaviour;
    private readonly WidgetController[] _widgets;

    public VisitController(VisitModel model, VisitView view, GameSceneController scene)
        : base(model, view, scene)
    {
        _widgets =
        [
            new ExperienceLevelsController(model.ExperienceLevelsModel, view.ExpLevelsView, scene, home: false),
            new TrophiesController(model.TrophiesModel, view.TrophiesView, scene, home: false),
        ];
        _behaviour = new VisitBehaviour(BattleField);
        scene.OnTap(view.AvatarNameButton, ShowProfile);
        scene.OnTap(view.HomeButton, scene.ReturnHome);
    }

    public override void OnEnter()
    {
        Install(_behaviour);
        // Kept in Subscriptions, which the base's OnExit clears, so the key is handled only while
        // the mode is entered.
        Subscriptions.OnBackKey(App, OnBackKey);
        Array.ForEach(_widgets, static widget => widget.OnEnter());
    }

    public override void OnExit()
    {
        // Install ran the behaviour's OnEnter, but the base's OnExit does not end it, so it is
        // done here.
        _behaviour.OnExit();
        Array.ForEach(_widgets, static widget => widget.OnExit());
        base.OnExit();
    }

    private void ShowProfile() => Scene.ShowProfile(App.Session.UserId, BattleField.Model.Defender.Avatar.Id);

    /// <summary>
    /// Closes one window per press, and goes home only once none is active.
    /// </summary>
    private void OnBackKey()
    {
        if (Scene.Windows.IsAnyActive)
        {
            Scene.Windows.RemoveTop();
        }
        else
        {
            Scene.PlayTapSound();
            Scene.ReturnHome();
        }
    }
}
