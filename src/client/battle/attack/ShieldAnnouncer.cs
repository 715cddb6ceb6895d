/*
 * Compares the damage with three shield limits read from the assets and reports a shield only when
 * it is longer than the last one reported.
 */
namespace KJGame.Client.Battle;

/// <summary>Tells the attacker each time the damage earns the defender a longer shield.</summary>
internal sealed class ShieldAnnouncer(GameSceneController scene)
{
    /// <summary>
    /// Array.Find takes the first match, so the highest limit must stay first.
    /// </summary>
    private readonly (int Damage, int Hours)[] _shields =
    [
        Read(scene.Assets, "HIGH_SHIELD_DESTROY_LIMIT", "HIGH_SHIELD_HOURS"),
        Read(scene.Assets, "MEDIUM_SHIELD_DESTROY_LIMIT", "MEDIUM_SHIELD_HOURS"),
        Read(scene.Assets, "LOW_SHIELD_DESTROY_LIMIT", "LOW_SHIELD_HOURS"),
    ];

    private int _announcedHours;

    public void Announce(int score)
    {
        // Below all limits Find returns the default pair, whose 0 hours announce nothing.
        var hours = Array.Find(_shields, shield => score >= shield.Damage).Hours;
        if (hours > _announcedHours)
        {
            _announcedHours = hours;
            scene.Msgs.PositiveMsg(scene.Locales.BuildTID("TID_SHIELD_ACTIVATED").Hours(hours).Text());
        }
    }

    public void Reset() => _announcedHours = 0;

    private static (int, int) Read(AssetManager assets, string damage, string hours) =>
        (assets.Global(damage).NumberValue, assets.Global(hours).NumberValue);
}
