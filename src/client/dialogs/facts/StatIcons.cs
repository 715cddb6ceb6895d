/*
 * Names the sprites that the facts classes hand to Bar and Gauge; Health serves both hitpoints and
 * healing.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The sprites beside the stat bars.</summary>
internal static class StatIcons
{
    public const string Damage = "kit_damage_icon";
    public const string Health = "kit_heart_icon";
    public const string Troops = "kit_army_icon";
    public const string Level = "gui_upgrade_icon";
    public const string Targets = "kit_target_icon";
    public const string Time = "kit_clock_icon";
}
