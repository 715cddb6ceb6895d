/*
 * Creates a MissionView for each mission of the model and passes entering and leaving on to them
 * all. The views stand in the model's order, which MissionsController relies on when it pairs
 * mission i with view i.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Missions;

/// <summary>Holds one mission view for each mission, over the home interface.</summary>
public sealed class MissionsView : NodeComponent
{
    private MissionView[] _missions = [];

    public IReadOnlyList<MissionView> Missions => _missions;

    public static Node Build(MissionsView view) => Panel("Missions");

    /// <summary>
    /// Until this has run the list is empty, so OnEnter and OnExit do nothing.
    /// </summary>
    public void MissionsViewContructor(MissionsModel model, HomeView home)
    {
        _missions = [.. model.Missions.Select(mission => Create(mission, home.Scene))];
    }

    public void OnEnter() => Array.ForEach(_missions, static mission => mission.OnEnter());

    public void OnExit() => Array.ForEach(_missions, static mission => mission.OnExit());

    private MissionView Create(MissionModel mission, GameSceneView scene)
    {
        var view = UiTemplates.Create<MissionView>(this);
        view.MissionViewConstructor(mission, scene);
        return view;
    }
}
