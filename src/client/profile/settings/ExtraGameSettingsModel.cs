/*
 * Holds the state and texts of the gameplay options page. InitExtraGameSettingsModel must run
 * before the cooldown members are read, because they go through LevelModel. The switch is loaded
 * from the configuration there, while writing it back is the controller's work.
 */
namespace KJGame.Client.Profile;

/// <summary>The gameplay options: the player's name, and whether an attack starts with its first slot chosen.</summary>
public sealed class ExtraGameSettingsModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.ExtraGameSettings;

    /// <summary>
    /// A named field rather than an implicit one, so that loading and clearing can write it without
    /// raising a change.
    /// </summary>
    private bool _autoSelectTroop;

    public ExtraGameSettingsModel(GameSceneModel scene)
        : base(scene) => Configuration = scene.App.Configuration;

    public override int KindId => Kind;

    public IVeyraAppConfiguration Configuration { get; }

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public bool AutoSelectTroop { get => _autoSelectTroop; set => Set(ref _autoSelectTroop, value); }

    /// <summary>
    /// Worked out on each read and never announced, so a view has to ask again. Exactly zero counts
    /// as finished.
    /// </summary>
    public bool ChangeNameIsInCooldown => LevelModel.Avatar.ChangeNameCooldown > TimeSpan.Zero;

    public string ChangeNameInCooldownMessage
    {
        get
        {
            // The time is written before the shared text builder is taken.
            string left = Locales.FormatRushTime(LevelModel.Avatar.ChangeNameCooldown, longFormat: true);
            return Locales.BuildTID("TID_CHANGE_NAME_IN_COOLDOWN").Time(left).Text();
        }
    }

    public string TitleText => Locales.GetTextTID("TID_SETTINGS_GAMEPLAY_OPTIONS_TITLE");

    public string ChangeNameLabel => Locales.GetTextTID("TID_SETTINGS_CHANGE_NAME_LABEL");

    public string ChangeNameButtonText => Locales.GetTextTID("TID_SETTINGS_CHANGE_NAME_BUTTON");

    public string AutoSelectTroopLabel => Locales.GetTextTID("TID_SETTINGS_AUTO_SELECT_TROOP_LABEL");

    public string OnText => Locales.GetTextTID("TID_SETTINGS_ON");

    public string OffText => Locales.GetTextTID("TID_SETTINGS_OFF");

    public Sprite? OnBackground => Assets.SpriteIn(UiTemplates.Bundle, "gui_green_button");

    public Sprite? OffBackground => Assets.SpriteIn(UiTemplates.Bundle, "gui_red_button");

    /// <summary>
    /// A null level is refused before the switch is loaded.
    /// </summary>
    public void InitExtraGameSettingsModel(LevelModel level)
    {
        LevelModel = level ?? throw new ArgumentNullException(nameof(LevelModel));
        // Written past the property, so no listener hears of it; the view has to be redrawn
        // afterwards.
        _autoSelectTroop = Configuration.FirstAttackSlotSelected;
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Clears the page's copy only. The configuration keeps the player's choice.
        _autoSelectTroop = false;
    }
}
