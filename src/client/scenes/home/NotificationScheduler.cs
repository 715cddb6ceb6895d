/*
 * Turns the present state of the village into local notifications with a time of delivery. Each
 * run first cancels all earlier ones, then goes through constructions, unit upgrades, food, shield
 * and the reminders to come back. HomeController starts it when the player leaves the mode or the
 * application pauses, if notifications are switched on.
 */
namespace KJGame.Client.Scenes;

/// <summary>
/// Replaces the reminders that reach the player while away with those that the village now calls for.
/// </summary>
public sealed class NotificationScheduler(HomeController home)
{
    /// <summary>
    /// Names the small icon that each notification carries.
    /// </summary>
    private const string IconIdentifier = "notification_icon";

    /// <summary>Levels count from 0, and a reminder names the one being reached.</summary>
    private const int ToNextShownLevel = 2;

    private KJVeyraApplication App => home.App;

    private ILocales Locales => App.Locales;

    public void ScheduleNotifications()
    {
        var village = home.Level.Village.Pkg;
        // Must come first: the run builds the whole set anew, and without this each pause would
        // add the same reminders once more.
        App.NotificationManager.CancelAllNotifications();
        foreach (var building in Present(village.GetBuildings()).Where(building => building.IsConstructing))
        {
            ScheduleConstructionFinished(building.CurrentData.TID, building.UpgradeLevel, building.Timer);
        }

        foreach (var trap in Present(village.GetTraps()).Where(trap => trap.IsConstructing))
        {
            ScheduleConstructionFinished(trap.CurrentData.TID, trap.UpgradeLevel, trap.Timer);
        }

        foreach (var building in Present(village.GetBuildings()).Where(building => building.CurrentData.UpgradesUnits))
        {
            ScheduleUnitUpgradeFinished(building.UnitUpgradeComp);
        }

        ScheduleDeployResourceFull(village.FoodCollector.Timer.Duration);
        ScheduleShieldBroken(home.Level.Avatar.Pkg.ShieldDuration);
        // These do not depend on the village. As they are cancelled and set again each time, their
        // hours count from the last time the player left.
        ScheduleComeBack("TID_LOCAL_NOTIFICATION_COME_BACK_SHORT", "INACTIVITY_NOTIFICATION_DELAY_HOURS_SHORT");
        ScheduleComeBack("TID_LOCAL_NOTIFICATION_COME_BACK_MEDIUM", "INACTIVITY_NOTIFICATION_DELAY_HOURS_MEDIUM");
        ScheduleComeBack("TID_LOCAL_NOTIFICATION_COME_BACK_LONG", "INACTIVITY_NOTIFICATION_DELAY_HOURS_LONG");
    }

    /// <summary>
    /// Drops both empty places in the row and entries flagged as null, so the callers can read the
    /// rest without a check.
    /// </summary>
    private static IEnumerable<T> Present<T>(T[] row)
        where T : VillageObjectPkg => row.Where(it => it is { IsNullFlag: false });

    private void ScheduleConstructionFinished(string? itemTID, int level, TickTimerPkg timer) =>
        ScheduleFinished("TID_LOCAL_NOTIFICATION_CONSTRUCTION_FINISHED", itemTID, level, timer);

    private void ScheduleUnitUpgradeFinished(UnitUpgradeCompPkg? research)
    {
        // Covers a building without the component as well as one that is upgrading nothing.
        if (research is not { IsUpgrading: true })
        {
            return;
        }

        // Data of another kind gives null, which later becomes an empty name instead of stopping
        // the run.
        var unitTID = research.CsvData switch
        {
            CharacterData character => character.TID,
            HeroData hero => hero.TID,
            SpellData spell => spell.TID,
            _ => null,
        };
        ScheduleFinished("TID_LOCAL_NOTIFICATION_UPGRADE_FINISHED", unitTID, research.DataUpgradeLevel, research.Timer);
    }

    private void ScheduleFinished(string titleTID, string? itemTID, int level, TickTimerPkg timer)
    {
        var item = Locales.GetTextTID(itemTID) ?? "";
        // An object at level 0 is shown to the player as level 1 and is becoming level 2, hence 0
        // + 2.
        var title = Locales.BuildTID(titleTID).Item(item).Level(level + ToNextShownLevel).Text();
        Schedule(title, TimeSpan.FromSeconds(timer.Duration));
    }

    private void ScheduleDeployResourceFull(float seconds)
    {
        // Zero means there is nothing to wait for, so no reminder is made.
        if (seconds > 0)
        {
            var food = Locales.GetTextTID(ResourceData.GetDeployResourceData(App.Assets).TID);
            var title = Locales.BuildTID("TID_LOCAL_NOTIFICATION_DEPLOY_RESOURCE_FULL").Resource(food).Text();
            Schedule(title, TimeSpan.FromSeconds(seconds));
        }
    }

    private void ScheduleShieldBroken(int seconds)
    {
        if (seconds >= 1)
        {
            Schedule(Locales.GetTextTID("TID_LOCAL_NOTIFICATION_SHIELD_BROKEN"), TimeSpan.FromSeconds(seconds));
        }
    }

    private void ScheduleComeBack(string titleTID, string hoursGlobal) =>
        Schedule(Locales.GetTextTID(titleTID), TimeSpan.FromHours(App.Assets.ClientGlobal(hoursGlobal).NumberValue));

    private void Schedule(string title, TimeSpan delay)
    {
        var notification = App.NotificationManager.CreateNotification();
        notification.Title = title;
        // The delay becomes a fixed moment here: 3600 seconds left on a timer give a delivery one
        // hour from now.
        notification.DeliveryTime = App.Clock.UtcNow() + delay;
        notification.SmallIcon = IconIdentifier;
        App.NotificationManager.ScheduleNotification(notification);
    }
}
