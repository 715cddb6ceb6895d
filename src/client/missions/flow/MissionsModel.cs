namespace KJGame.Client.Missions;

/// <summary>
/// Every mission of the missions table, the category that is on, and the missions reported in this visit of the home,
/// whose progress may not have reached the snapshot yet.
/// </summary>
public sealed class MissionsModel
{
    private readonly HashSet<int> _reported = [];

    public MissionsModel(HomeModel gameModel)
    {
        GameModel = gameModel ?? throw new NullReferenceException("sharedTools");
        Missions = [.. gameModel.Assets.Rows<MissionData>().Select(rows => new MissionModel(rows, this))];
        CanStartMission = true;
    }

    public MissionModel[] Missions { get; }

    public HomeModel GameModel { get; }

    public VeyraAssetManager Assets => GameModel.Assets;

    public LevelModel? Level { get; private set; }

    public int Category { get; private set; } = MissionData.TutorialCategory;

    /// <summary>Whether a mission that becomes active starts at once, or waits at its first step.</summary>
    public bool CanStartMission { get; set; }

    public bool AnyActive => Array.Exists(Missions, static mission => mission.IsActive);

    public void InitFromLevel(LevelModel level)
    {
        Level = level;
        foreach (var mission in Missions)
        {
            mission.Init(level);
        }
    }

    public void OnEnter()
    {
        foreach (var mission in Missions)
        {
            mission.OnEnter();
        }
    }

    public void OnExit()
    {
        foreach (var mission in Missions)
        {
            mission.OnExit();
        }

        Level = null;
        CanStartMission = true;
        _reported.Clear();
    }

    public void Update(float dt)
    {
        foreach (var mission in Missions)
        {
            mission.Update(dt);
        }
    }

    public void SetActiveCategory(int category)
    {
        Category = category;
        UpdateMissionsState();
    }

    public void SetActiveCategory(string name) => SetActiveCategory(MissionData.GetCategory(name));

    public void UpdateMissionsState()
    {
        foreach (var mission in Missions)
        {
            mission.UpdateState();
        }
    }

    /// <summary>The mission has a progress slot, or was reported since the home was entered.</summary>
    public bool HasProgress(int missionId) =>
        _reported.Contains(missionId) || Level?.Avatar.TutorialProgess.GetSlot(missionId) is not null;

    /// <summary>Records a mission as completed, on the server and here.</summary>
    public void Report(int missionId)
    {
        _reported.Add(missionId);
        var progress = Command.GetInstance<MissionProgressCommand>();
        progress.MissionDataId = missionId;
        GameModel.Scene.Scheduler.ScheduleNextTick(progress, sendMsgOverNetwork: true);
    }

    public MissionModel Require(string name) =>
        Array.Find(Missions, mission => mission.Name == name) ?? throw new NullReferenceException(name);
}
