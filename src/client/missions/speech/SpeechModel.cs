using System.ComponentModel;

namespace KJGame.Client.Missions;

/// <summary>What a mission's speech says: the current step, through its character and bubble.</summary>
public sealed class SpeechModel
{
    private string? _tutorialTextBox;

    public SpeechModel(MissionModel mission)
    {
        MissionModel = mission;
        Avatar = new SpeechAvatarModel(this);
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    public SpeechAvatarModel Avatar { get; }

    public MissionModel MissionModel { get; private set; }

    public MissionData MissionData => MissionModel.Data;

    public string? TutorialTextBox
    {
        get => _tutorialTextBox;
        set
        {
            if (_tutorialTextBox != value)
            {
                _tutorialTextBox = value;
                PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(TutorialTextBox)));
            }
        }
    }

    public void Set(MissionModel mission) => MissionModel = mission;

    public void OnEnter()
    {
    }

    /// <summary>Forgets every line, without a word to the views.</summary>
    public void OnExit() => Avatar.Forget();

    internal void ForgetText() => _tutorialTextBox = null;
}

/// <summary>The character who speaks a line, and whether the next line is theirs too.</summary>
public sealed class SpeechAvatarModel
{
    private MissionData? _missionData;

    public SpeechAvatarModel(SpeechModel speech)
    {
        Speech = speech;
        BubbleModel = new SpeechBubbleModel(this);
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    public SpeechModel Speech { get; }

    public SpeechBubbleModel BubbleModel { get; }

    public MissionData? MissionData
    {
        get => _missionData;
        set
        {
            if (!ReferenceEquals(_missionData, value))
            {
                _missionData = value;
                PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(MissionData)));
            }
        }
    }

    /// <summary>True with no line yet, or when the same character speaks the given one.</summary>
    public bool IsMySpeech(MissionData line) =>
        _missionData is null || string.Equals(_missionData.CharacterId ?? "", line.CharacterId ?? "", StringComparison.Ordinal);

    internal void Forget()
    {
        _missionData = null;
        BubbleModel.Forget();
        Speech.ForgetText();
    }
}

/// <summary>The bubble's line, with its texts looked up each time they are read.</summary>
public sealed class SpeechBubbleModel(SpeechAvatarModel avatar)
{
    private MissionData? _missionData;

    public event PropertyChangedEventHandler? PropertyChanged;

    public SpeechAvatarModel Avatar { get; } = avatar;

    public MissionData? MissionData
    {
        get => _missionData;
        set
        {
            if (!ReferenceEquals(_missionData, value))
            {
                _missionData = value;
                PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(MissionData)));
            }
        }
    }

    public string SpeechText => Text(_missionData?.SpeechText);

    public string ButtonText => Text(_missionData?.ButtonText);

    internal void Forget() => _missionData = null;

    private string Text(string? tid) =>
        string.IsNullOrEmpty(tid) ? "" : Avatar.Speech.MissionModel.Missions.GameModel.Scene.Locales.GetTextTID(tid) ?? "";
}
