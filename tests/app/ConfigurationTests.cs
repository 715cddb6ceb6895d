/*
 * Checks what AppConfiguration reads from a preferences file and how it reports changes. Each test
 * has its own randomly named file, which Dispose deletes. Load opens that file through new
 * Preferences each time, so a value seen after it has really been written.
 */
namespace KJGame.App.Tests;

/// <summary>The player's settings as they are read back and announced.</summary>
public sealed class ConfigurationTests : IDisposable
{
    private readonly string _file = Path.Join(Path.GetTempPath(), $"veyra-config-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_fresh_install_has_everything_on_and_odd_stored_values_read_as_off_and_english()
    {
        var fresh = Load();
        Assert.Equal(
            (true, true, true, true, SystemLanguage.English, false, null),
            (fresh.Sound, fresh.Music, fresh.Notifications, fresh.FirstAttackSlotSelected, fresh.Language,
                fresh.PrivacyPolicyAccepted, fresh.MasterHash));
        Assert.True(fresh.SynchronizeContent);

        // A stored 2 must read as off, not as on for being non-zero, and a language code that is
        // not known falls back on English.
        var preferences = new Preferences(_file);
        preferences.SetInt(AppConfiguration.SoundKey, 2);
        preferences.SetString(AppConfiguration.LanguageKey, "tlh");
        preferences.Save();
        Assert.Equal((false, SystemLanguage.English), (Load().Sound, Load().Language));
    }

    [Fact]
    public void A_change_is_written_at_once_and_announced_by_name_but_the_same_value_does_nothing()
    {
        var config = Load();
        var announced = new List<string?>();
        config.PropertyChanged += (_, change) => announced.Add(change.PropertyName);

        // Music is on already, so this must raise no event and write no key, as the Has check
        // below confirms.
        config.Music = true;
        config.Notifications = false;
        config.Sound = false;

        Assert.Equal(["NotificationsOn", "Sound"], announced);
        Assert.Equal(
            (false, false, true),
            (Load().Notifications, Load().Sound, new Preferences(_file).Has(AppConfiguration.MusicKey) is false));
    }

    private AppConfiguration Load()
    {
        var config = new AppConfiguration(new Preferences(_file), new DeploymentSettings());
        config.Load();
        return config;
    }
}
