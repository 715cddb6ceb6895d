/*
 * Decides whether the VIP widget shows, and with what text and colour. Refresh recomputes
 * visibility and colour on entry, when the avatar gets another pass, and when the pass itself
 * reports a new end time or expiry. Update writes the text on later ticks, so Refresh only clears
 * the time key.
 */
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>The time that the VIP pass has left or, for some days after that, the news that it has run out.</summary>
public sealed class VipModel(GameSceneModel scene) : WidgetModel(scene, active: false)
{
    private readonly int _showExpireLabelDays = scene.Assets.ClientGlobal("VIP_EXPIRATION_DURATION_DAYS").NumberValue;
    private TimeKey _timeKey;

    public string TimeText { get; private set => Set(ref field, value); } = "";

    public Color TextColor { get; private set => Set(ref field, value); } = ColorLib.White;

    /// <summary>Whether there is anything to show.</summary>
    public bool HasNews => Vip is { } vip && (!vip.Expired || DaysSinceEnd(vip) < _showExpireLabelDays);

    private VipPkg? Vip => Avatar.Vip;

    public override void OnEnter()
    {
        Refresh();
        Subscriptions.OnChange(LevelModel.Avatar, KJProperty.Vip, Refresh);
    }

    public override void Update(float dt)
    {
        // A hidden widget does no work here; it comes back through Refresh or the controller's
        // SetActive.
        if (!Active || Vip is not { } vip)
        {
            return;
        }

        if (vip.Expired)
        {
            TimeText = Locales.GetTextTID("TID_VIP_EXPIRED");
            Active = (int)DaysSinceEnd(vip) <= _showExpireLabelDays;
            return;
        }

        var seconds = (int)(vip.VipEndDate - Scene.App.Clock.UtcNow()).TotalSeconds;
        // A negative count is skipped, so the last time stays on screen until the pass is marked
        // as expired.
        if (seconds >= 0 && _timeKey.Changes(seconds))
        {
            TimeText = Locales.FormatRushTime(seconds, longFormat: true);
        }
    }

    public void SimUpdate(float ratio)
    {
        if (Vip is { } vip)
        {
            Pkg.HandleEvents(vip, VipEvent);
        }
    }

    /// <summary>
    /// Built on first use and then kept, so SimUpdate hands over the same delegate on each call.
    /// </summary>
    private KJEventHandler VipEvent => field ??= (_, e) =>
    {
        if (e.ChangedProperty() is KJProperty.VipEndTime or KJProperty.Expired)
        {
            Refresh();
        }
    };

    private double DaysSinceEnd(VipPkg vip) => (Scene.App.Clock.UtcNow() - vip.VipEndDate).TotalDays;

    private void Refresh()
    {
        // Without this, a renewed pass could keep the expired text until its seconds differ from
        // the last ones shown.
        _timeKey = default;
        Active = HasNews;
        UpdateTextColor();
    }

    private void UpdateTextColor() => TextColor = Vip is { Expired: true } ? ColorLib.Red : ColorLib.White;
}
