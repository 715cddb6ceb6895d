/*
 * Raises a flag once the time to the village's rest falls to the alarm threshold. Update polls the
 * time and OnExit clears the flag; VillageRestController listens for the change and announces it.
 */
namespace KJGame.Client.Scenes;

/// <summary>Watches for the village's enforced rest to come near.</summary>
public sealed class VillageRestModel(LevelModel level, GameModel mode) : ObservableModel
{
    private readonly AvatarModel _avatar = (level ?? throw new ArgumentNullException(nameof(Level))).Avatar;
    private readonly int _alarmSeconds = mode.Assets.ClientGlobal("VILLAGE_REST_ALARM_SECONDS").NumberValue;
    private bool _hasStarted;

    /// <summary>True from the alarm on; no attack may start then.</summary>
    public bool VillageRestStarted => _hasStarted;

    /// <summary>The seconds until the rest begins.</summary>
    public int VillageRestDurationSeconds => _avatar.Pkg.VillageRestDuration;

    public string VillageRestTitle => Locales.GetTextTID("TID_SHIELD_POPUP_VILLAGE_REST_TITLE");

    public string VillageRestDescription => Locales.GetTextTID("TID_SHIELD_POPUP_VILLAGE_REST_DESCRIPTION");

    public string VillageRestStartedMessage => Locales.GetTextTID("TID_VILLAGE_REST_STARTED");

    public string VillageRestAttackDisabledMessage => Locales.GetTextTID("VILLAGE_REST_ATTACK_DISABLED");

    private ILocales Locales => mode.Scene.Locales;

    public void Update(float dt)
    {
        // The threshold itself counts: with an alarm of 300, 301 seconds does nothing and 300 sets
        // the flag.
        if (VillageRestDurationSeconds <= _alarmSeconds)
        {
            // This runs on every Update below the threshold, and relies on Set to notify only when
            // the value really changes; otherwise the announcement would repeat.
            Set(ref _hasStarted, true, nameof(VillageRestStarted));
        }
    }

    /// <summary>
    /// Writes the field directly, so listeners are not told and leaving the village posts no
    /// message.
    /// </summary>
    public void OnExit() => _hasStarted = false;
}
