using System.ComponentModel;

namespace KJGame.Client.Missions;

/// <summary>
/// One mission: a row of the missions table, whose levels are its steps. It knows which step is on, counts down the
/// delay before the next, and reports itself completed to the server.
/// </summary>
public sealed partial class MissionModel
{
    /// <summary>Seconds between reporting completion and counting as completed.</summary>
    public const float DelayComplete = 0.5f;

    private const float MillisecondsPerSecond = 1000;

    private readonly MissionsModel _missions;
    private bool _foward;
    private bool _missionCompleted;
    private bool _missionStarted;
    private float _delay;
    private int _stepLevel;

    public MissionModel(CsvDataRow<MissionData> rows, MissionsModel missions)
    {
        Rows = rows ?? throw new ArgumentNullException("CsvDataRow<MissionData>");
        _missions = missions;
        Speech = new SpeechModel(this);
    }

    public enum State
    {
        Inactive = 0,
        Active = 1,
        Completed = 2,
    }

    public event Action? MissionStart;

    public event Action? MissionComplete;

    public event PropertyChangedEventHandler? PropertyChanged;

    public CsvDataRow<MissionData> Rows { get; }

    public MissionsModel Missions => _missions;

    public int Id => Rows.Id;

    public string Name => Rows.Name;

    public SpeechModel Speech { get; }

    public LevelModel? Level { get; private set; }

    /// <summary>The step on show; -1 while the first step's delay runs.</summary>
    public int StepLevel
    {
        get => _stepLevel;
        private set
        {
            if (_stepLevel != value)
            {
                _stepLevel = value;
                Raise(nameof(StepLevel));
            }
        }
    }

    public State Status
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                Raise(nameof(State));
            }
        }
    }

    /// <summary>The campaign troops that a defence step has put on the map.</summary>
    public List<CharacterPkg> NpcCharacters { get; } = new(2);

    /// <summary>The building a guide works on.</summary>
    public BuildingPkg? Building { get; set; }

    /// <summary>The step on show; during the first step's delay, the first.</summary>
    public MissionData Data => Rows.GetLevel(Math.Max(StepLevel, 0));

    public MissionData? NextData => Rows[StepLevel + 1];

    public MissionData? PrevData => StepLevel > 0 ? Rows[StepLevel - 1] : null;

    public MissionData FirstData => Rows.First;

    public bool IsActive => Status == State.Active;

    public bool IsCompleted => Status == State.Completed;

    public bool IsInactive => Status == State.Inactive;

    public bool CanStepLevelFoward => StepLevel + 1 < Rows.LevelCount;

    public bool CanStepLevelBackward => StepLevel - 1 >= 0;

    public void Init(LevelModel level) => Level = level ?? throw new ArgumentNullException(nameof(Level));

    public void OnEnter() => Speech.OnEnter();

    public void OnExit()
    {
        Level = null;
        _delay = 0;
        (_missionStarted, _foward, _missionCompleted) = (false, false, false);
        SetStepLevelSilently(0);
        Status = State.Inactive;
        Building = null;
        NpcCharacters.Clear();
        Speech.OnExit();
    }

    /// <summary>Decides from the mission progress whether the mission runs, and starts it over when it does.</summary>
    public void UpdateState()
    {
        if (StepLevel == -1)
        {
            EngineLog.Warning("Mission bug is happening!");
            return;
        }

        Status = EvaluateStatus();
        if (!IsActive)
        {
            return;
        }

        SetStepLevelSilently(0);
        if (!string.IsNullOrEmpty(FirstData.BuildBuilding) && IsBuildingMissionDone)
        {
            OnMissionComplete();
        }
        else if (_missions.CanStartMission)
        {
            Start(0);
        }
    }

    /// <summary>Plays the given step after its own delay.</summary>
    public void Start(int step)
    {
        SetStepLevelSilently(step - 1);
        StepLevelFoward();
    }

    public void StepLevelFoward()
    {
        if (!CanStepLevelFoward)
        {
            OnMissionComplete();
            return;
        }

        _foward = true;
        Wait(Rows.GetLevel(StepLevel + 1).Delay / MillisecondsPerSecond);
    }

    public void StepLevelBackward()
    {
        if (!CanStepLevelBackward)
        {
            throw new NotImplementedException("Step backward to finish not implemented");
        }

        _foward = false;
        Wait(Rows.GetLevel(StepLevel - 1).Delay / MillisecondsPerSecond);
    }

    /// <summary>Goes on only when there is a next step: never completes the mission.</summary>
    public void StepLevelFowardIfPossible()
    {
        if (CanStepLevelFoward)
        {
            StepLevelFoward();
        }
    }

    /// <summary>Plays again the first step with that label, after its delay, unless it is the one on show.</summary>
    public void SetStepLevelToDataStep(int label)
    {
        var levels = Rows.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i].Step == label)
            {
                if (i != StepLevel)
                {
                    Start(i);
                }

                return;
            }
        }
    }

    public void CompleteMission() => OnMissionComplete();

    /// <summary>Reports the mission to the server once, and counts it completed after a short delay.</summary>
    public void OnMissionComplete()
    {
        if (_missionCompleted || IsCompleted)
        {
            return;
        }

        _missions.Report(Id);
        _delay = DelayComplete;
        (_foward, _missionCompleted) = (true, true);
        MissionComplete?.Invoke();
    }

    public void Update(float dt)
    {
        if (!IsActive || _delay <= 0)
        {
            return;
        }

        _delay -= dt;
        if (_delay <= 0)
        {
            _delay = 0;
            TakeStep();
        }
    }

    private State EvaluateStatus()
    {
        bool done = _missions.HasProgress(Id);
        if (Data.Category != _missions.Category)
        {
            return done ? State.Completed : State.Inactive;
        }

        if (done)
        {
            return State.Completed;
        }

        string? dependency = FirstData.Dependencies;
        return string.IsNullOrEmpty(dependency) || _missions.HasProgress(_missions.Require(dependency).Id)
            ? State.Active
            : State.Inactive;
    }

    private void Wait(float seconds)
    {
        _delay = seconds;
        if (_delay == 0)
        {
            TakeStep();
        }
    }

    private void TakeStep()
    {
        if (!_foward)
        {
            StepLevel--;
        }
        else if (_missionCompleted)
        {
            _missionCompleted = false;
            Status = State.Completed;
            _missions.UpdateMissionsState();
        }
        else
        {
            StepLevel++;
            if (!_missionStarted)
            {
                _missionStarted = true;
                MissionStart?.Invoke();
            }
        }
    }

    private void SetStepLevelSilently(int step) => _stepLevel = step;

    private void Raise(string name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
}
