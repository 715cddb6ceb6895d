namespace KJGame.Client.Missions;

/// <summary>Holds the missions of the Home mode together: their controllers, and the triggers that pick a category.</summary>
public sealed class MissionsController
{
    private readonly MissionsModel _model;

    public MissionsController(MissionsModel model, MissionsView view, HomeController gameController)
    {
        (_model, View, GameController) = (model, view, gameController);
        HomeTriggers = new HomeMissionTriggers(this);
        Missions = [.. model.Missions.Select((mission, i) => new MissionController(mission, view.Missions[i], this))];
        CanStartMission = true;
    }

    public MissionController[] Missions { get; }

    public MissionsModel Model => _model;

    public MissionsView View { get; }

    public HomeController GameController { get; }

    public HomeMissionTriggers HomeTriggers { get; }

    public LevelModel? Level => _model.Level;

    public VeyraAssetManager Assets => GameController.App.Assets;

    public bool CanStartMission
    {
        get => _model.CanStartMission;
        set => _model.CanStartMission = value;
    }

    public bool IsAnyActive() => _model.AnyActive;

    /// <summary>
    /// Fades out the speech on show, and the pointer with it, while a window that no guide expects lies over it, and
    /// fades them back in however the window goes: the window would hide half of the bubble.
    /// </summary>
    public void MakeRoomFor(WindowController window)
    {
        foreach (MissionController mission in Missions.Where(it => it.Model.IsActive && it.View.SpeechView.Node.Active))
        {
            mission.FadeOut();
            window.WindowRemoved += (_, _) => mission.FadeIn();
        }
    }

    public void OnEnter()
    {
        foreach (var mission in Missions)
        {
            mission.Speech.OnEnter();
        }

        HomeTriggers.OnEnter();
    }

    public void OnExit()
    {
        foreach (var mission in Missions)
        {
            mission.OnExit();
        }

        HomeTriggers.OnExit();
    }

    public void Update(float dt)
    {
        foreach (var mission in Missions)
        {
            mission.Update(dt);
        }
    }

    public void SetCategoryActive(int category) => _model.SetActiveCategory(category);

    public void SetCategoryActive(string name) => _model.SetActiveCategory(name);

    public void SetActiveCategory(int category) => _model.SetActiveCategory(category);

    public void SetActiveCategory(string name) => _model.SetActiveCategory(name);
}
