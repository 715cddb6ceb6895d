/*
 * Turns the avatar's shield duration into display text, rewriting it only when the time key
 * reports a change.
 */
namespace KJGame.Client.Scenes;

/// <summary>The time that the shield has left.</summary>
public sealed class ShieldModel(GameSceneModel scene) : WidgetModel(scene)
{
    private TimeKey _timeKey;

    public string ShieldTitle => Locales.GetTextTID("TID_SHIELD_TITLE");

    public string ShieldEndTimeText { get; private set => Set(ref field, value); } = "";

    public override void OnEnter()
    {
        // The key is cleared before Update(0), so the text is right on entry without waiting for
        // the first tick.
        _timeKey = default;
        Update(0);
    }

    public override void Update(float dt)
    {
        var seconds = Avatar.ShieldDuration;
        if (_timeKey.Changes(seconds))
        {
            // Zero and negative durations both read as no shield; 1 second is the least that is
            // shown as a time.
            ShieldEndTimeText = seconds < 1
                ? Locales.GetTextTID("TID_SHIELD_NONE")
                : Locales.FormatRushTime(seconds, longFormat: true);
        }
    }
}
