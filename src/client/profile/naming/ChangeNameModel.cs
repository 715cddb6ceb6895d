/*
 * Keeps the state of a rename: whether a request is under way, whether the button may be pressed
 * and what was wrong with the last name. InitChangeNameModel must come first, since the avatar's
 * name, cooldown and rename count are read through the level. ChangeNameController asks Refusal
 * before it sends a name and reports the request through SetInProgress; the view follows
 * ButtonEnabled and InvalidInputText.
 */
namespace KJGame.Client.Profile;

/// <summary>
/// A name being chosen. The server has the last word; this only keeps out names that are too short or unchanged.
/// </summary>
public sealed class ChangeNameModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.ChangeName;
    public const int MinNameLength = 2;
    public const int NameMinLength = MinNameLength;
    public const int NameMaxLength = 15;

    /// <summary>
    /// A stored result, unlike IsInCooldown, which is read afresh. When a cooldown runs out this
    /// stays false until UpdateIsEnabled is called, which the controller does on the next press.
    /// </summary>
    private bool _buttonEnabled = true;
    private bool _changeNameInProgress;
    private string? _invalidInputText;

    public ChangeNameModel(GameSceneModel scene)
        : base(scene)
    {
    }

    public override int KindId => Kind;

    public LevelModel LevelModel { get => field.Bound(); private set; }

    /// <summary>
    /// Taken from the level at each read, so it follows the level given to the latest
    /// InitChangeNameModel.
    /// </summary>
    public AvatarModel AvatarModel => LevelModel.Avatar;

    public bool ButtonEnabled { get => _buttonEnabled; private set => Set(ref _buttonEnabled, value); }

    public bool IsNameChanging => _changeNameInProgress;

    public string? InvalidInputText { get => _invalidInputText; set => Set(ref _invalidInputText, value); }

    public bool IsInCooldown => AvatarModel.ChangeNameCooldown > TimeSpan.Zero;

    /// <summary>The player has never chosen a name.</summary>
    public bool InfoEnabled => AvatarModel.NameChangedCount == 0;

    public bool ChangeNameCooldownInfoEnabled => AvatarModel.NameChangedCount > 0;

    public Color InvalidNameLabelColor => Theme.Red;

    public string ButtonText => Locales.GetTextTID("TID_BUTTON_DONE");

    public string HeaderText => Locales.GetTextTID("TID_CHANGE_NAME_HEADER");

    public string InfoText => Locales.GetTextTID("TID_CHANGE_NAME_INFO");

    public string PlaceholderText => Locales.GetTextTID("TID_CHANGE_NAME_INPUT_PLACEHOLDER");

    public string CooldownInfoText => Locales.BuildTID("TID_CHANGE_NAME_COOLDOWN_INFO")
        .Days(Assets.Global("CHANGE_NAME_COOLDOWN_DAYS").NumberValue).Text();

    public string NameTooShortText => Locales.GetTextTID("TID_NAME_TOO_SHORT");

    public string SameNameText => Locales.GetTextTID("TID_CHANGE_NAME_ALREADY_IN_USE");

    public string RefusedText => Locales.GetTextTID("TID_INVALID_NAME");

    public string InProgressText => Locales.GetTextTID("TID_NAME_CHANGE_IN_PROGRESS");

    public string InCooldownText
    {
        get
        {
            // The time is written before the shared text builder is taken.
            string left = Locales.FormatRushTime(AvatarModel.ChangeNameCooldown, longFormat: true);
            return Locales.BuildTID("TID_CHANGE_NAME_IN_COOLDOWN").Time(left).Text();
        }
    }

    public string SuccessText => Locales.GetTextTID("TID_CHANGE_NAME_SUCCESS_MESSAGE");

    public void InitChangeNameModel(LevelModel level)
    {
        LevelModel = level ?? throw new ArgumentNullException(nameof(LevelModel));
        UpdateIsEnabled();
    }

    /// <summary>
    /// Call it after either input changes; both the cooldown and a request under way block the
    /// button.
    /// </summary>
    public void UpdateIsEnabled() => ButtonEnabled = !IsInCooldown && !_changeNameInProgress;

    /// <summary>Why a typed name is not sent, or null when it may be.</summary>
    public string? Refusal(string? name) => name switch
    {
        null or { Length: < MinNameLength } => NameTooShortText,
        _ when name == AvatarModel.Name => SameNameText,
        _ => null,
    };

    public void SetInProgress(bool inProgress)
    {
        _changeNameInProgress = inProgress;
        UpdateIsEnabled();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // The fields are written directly, so no change is raised and the view is not redrawn from
        // here; the next InitChangeNameView reads the values again.
        _invalidInputText = null;
        _buttonEnabled = true;
        _changeNameInProgress = false;
    }
}
