/*
 * Holds what the loading scene displays: the progress, the mode, a hint, and a caption that
 * follows from the mode. The mode must be set before OnEnter, which decides by it whether to
 * choose a hint. OnExit puts the state back to its defaults, so that a reused scene does not begin
 * with old values.
 */
namespace KJGame.Client.Scenes;

/// <summary>The progress, caption and hint of the loading scene.</summary>
public sealed class LoadingSceneModel : KJSceneModel
{
    public const int Kind = SceneKind.Loading;

    private float _progress;
    private LoadingMode _loadingMode;
    private string? _hint;

    public LoadingSceneModel(KJVeyraApplication app)
        : base(app) => Name = "LoadingScene";

    public override int KindId => Kind;

    public WindowsManagerModel Windows { get; } = new();

    /// <summary>From 0 to 100.</summary>
    public float Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            Raise();
        }
    }

    public LoadingMode LoadingMode
    {
        get => _loadingMode;
        set => Set(ref _loadingMode, value);
    }

    public string? Hint
    {
        get => _hint;
        set => Set(ref _hint, value);
    }

    public string LoadingText =>
        Locales.GetTextTID(LoadingMode == LoadingMode.LoadingGame ? "TID_LOADING" : "TID_UPDATING_CONTENT");

    public bool IsDevelopment => App.Configuration.IsDevelopment;

    public string Version => App.Configuration.Version.ToString();

    public override void OnEnter()
    {
        if (LoadingMode == LoadingMode.SyncAssets)
        {
            Hint = "";
        }
        else if (ChooseHintTID() is { } tid)
        {
            Hint = Locales.BuildTID(tid).EscapeChars();
        }
    }

    public override void OnExit()
    {
        // The fields are written past their setters, so the reset raises no change; the view reads
        // the texts again when it is next entered.
        _progress = 0;
        _loadingMode = LoadingMode.LoadingGame;
        _hint = null;
    }

    /// <summary>
    /// The row's bounds are one higher than castleLevel and both are included: a row from 3 to 5
    /// suits levels 2, 3 and 4.
    /// </summary>
    private static bool ValidHintForCastle(HintData hint, int castleLevel) =>
        hint.CastleLevelMin - 1 <= castleLevel && castleLevel <= hint.CastleLevelMax - 1;

    /// <summary>
    /// AndroidTID counts only when TID is null or empty; ChooseHintTID drops the row if both are.
    /// </summary>
    private static string? FindRunningPlatformHintTID(HintData hint) =>
        string.IsNullOrEmpty(hint.TID) ? hint.AndroidTID : hint.TID;

    /// <summary>Any one of the hints that suit the castle which the player had last time.</summary>
    private string? ChooseHintTID()
    {
        var suitable = Assets.Rows<HintData>()
            .Where<CsvDataRow<HintData>>(row => ValidHintForCastle(row.First, App.Session.CastleLevel))
            .Select(row => FindRunningPlatformHintTID(row.First))
            .Where(tid => !string.IsNullOrEmpty(tid))
            .ToList();
        // An empty list has no index 0 to pick, so null is returned and OnEnter leaves the hint
        // unset.
        return suitable.Count == 0 ? null : suitable[Random.Shared.Next(suitable.Count)];
    }
}
