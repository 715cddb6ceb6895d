/*
 * Works through the settings dialog, the name change and the community page by tapping and typing,
 * then compares the screen with the configuration, the stored player or the addresses that the
 * backend was asked to open. The tests for links rely on the headless backend, which records those
 * addresses and can pretend to have no browser. OpenNameOption and Rename lead from the home to
 * the name dialog, so they need the other windows closed first.
 */
using KJGame.Client.Profile;

namespace KJGame.Journeys.Tests;

/// <summary>The settings, the gameplay options, the name and the community page.</summary>
public class SettingsJourneys
{
    [Fact]
    public void SwitchedSettingsSurviveARelaunch()
    {
        using var game = Game.AtHome();
        // Read before anything is tapped, so that the check after the relaunch compares with the
        // opposite of the starting value, whatever that is.
        var autoSelect = game.App.Configuration.FirstAttackSlotSelected;
        game.Tap("Settings").Until(() => game.Sees("MusicBtn")).Seconds(0.5f);
        game.CheckScreen("settings");
        Assert.True(game.Sees(GameSettingsModel.NoGameServicesLabel));

        // Music and notifications are switched once and end up off. Sound is switched twice and is
        // on again, which shows that a second tap undoes the first.
        game.Tap("MusicBtn").Tap("NotificationsBtn").Tap("SoundBtn").Tap("SoundBtn");
        game.Tap("ExtraOptionsBtn").Until(() => game.Sees("AutoSelectTroopEntry/Button")).Seconds(0.5f);
        game.Tap("AutoSelectTroopEntry/Button").Seconds(0.5f);
        game.CheckScreen("settings-extra");
        game.Tap("BackButton").Until(() => game.Sees("MusicBtn")).Seconds(0.5f);
        game.CheckScreen("settings-switched");
        Assert.Empty(game.App.NotificationManager.Scheduled);

        game.Relaunch();
        // Read again after the relaunch, so these are the values that were saved and not the ones
        // held by the earlier run.
        var settings = game.App.Configuration;
        Assert.Equal(
            (false, true, false, !autoSelect),
            (settings.Music, settings.Sound, settings.Notifications, settings.FirstAttackSlotSelected));
        game.Tap("Settings").Until(() => game.Sees("MusicBtn")).Seconds(0.5f);
        Assert.Equal(game.Text("TID_SETTINGS_OFF"), TitleOf(game, "MusicBtn"));
        Assert.Equal(game.Text("TID_SETTINGS_ON"), TitleOf(game, "SoundBtn"));
        Assert.Equal(game.Text("TID_SETTINGS_OFF"), TitleOf(game, "NotificationsBtn"));
        Assert.True(game.Find("MusicBtn/Container/Icon/CrossIcon").Get<Image>().Enabled);
    }

    [Fact]
    public void TheSignInsAnswerAndTheHelpDeskOpens()
    {
        using var game = Game.AtHome();
        game.Tap("Settings").Until(() => game.Sees("FacebookBtn"));

        game.Tap("FacebookBtn").Until(() => TitleOf(game, "FacebookBtn") == game.Text("TID_SETTINGS_CONNECTED"));
        game.Tap("SocialBtn").Until(() => TitleOf(game, "SocialBtn") == game.Text("TID_SETTINGS_CONNECTED"));
        game.Seconds(0.5f);
        game.CheckScreen("settings-signed-in");
        // The same button signs out again once it is connected, so the title is awaited before
        // each further tap.
        game.Tap("FacebookBtn").Until(() => TitleOf(game, "FacebookBtn") == game.Text("TID_SETTINGS_DISCONNECTED"));
        game.Tap("SocialBtn").Until(() => TitleOf(game, "SocialBtn") == game.Text("TID_SETTINGS_DISCONNECTED"));
        Assert.False(game.Scene.Facebook.IsSignedIn || game.Scene.Social.IsSignedIn);

        game.Tap("SupportBtn").Until(() => game.Sees(game.Text("TID_LOCAL_HELP_DESK")));
    }

    [Fact]
    public void AThirdRenameIsRefusedWhileTheCooldownRuns()
    {
        using var game = Game.AtHome();

        // Two blanks do not count as a name, so the dialog stays open with its error, and
        // confirming once more changes nothing.
        Rename(game, "  ");
        Assert.True(game.Sees(game.Text("TID_NAME_TOO_SHORT")));
        game.CheckScreen("rename-too-short");
        game.Tap("ConfirmName");
        // Selecting everything first lets the typing replace the blanks. The two spaces inside the
        // name are stored as one, as the check on the avatar's name shows.
        game.Tap("InputField").Press(Key.SelectAll).Type("Hazel  Knoll");
        game.CheckScreen("rename-typing-after-error");
        Assert.True(game.Sees(game.Text("TID_NAME_TOO_SHORT")));
        game.Press(Key.Enter);
        game.Until(() => game.Avatar.Name == "Hazel Knoll" && !game.Scene.Windows.IsAnyActive);
        // The first accepted name brings no success message; the second, further down, does.
        Assert.False(game.Sees(game.Text("TID_CHANGE_NAME_SUCCESS_MESSAGE")));

        Rename(game, "Hazel Ridge");
        game.Until(() => game.Avatar.Name == "Hazel Ridge" && !game.Scene.Windows.IsAnyActive);
        Assert.True(game.Sees(game.Text("TID_CHANGE_NAME_SUCCESS_MESSAGE")));

        OpenNameOption(game).Tap("ChangeNameEntry/Button").Seconds(0.5f);
        game.CheckScreen("rename-cooldown");
        // During the cooldown the button shows a notice instead of the name dialog, so there is
        // nothing to confirm.
        Assert.False(game.Sees("ConfirmName"));
        // The last eight characters of the text are left out of the comparison, because the shown
        // notice has the remaining time filled in. The rest has to match from the start.
        Assert.Contains(game.Sight.Texts, text => text.StartsWith(game.Text("TID_CHANGE_NAME_IN_COOLDOWN")[..^8], StringComparison.Ordinal) && text.Contains('d'));
        game.UntilStored(player => player.Avatar.Name == "Hazel Ridge");
    }

    [Fact]
    public void TheCommunityRowsOpenOnlyWebAddresses()
    {
        using var game = Game.AtHome();
        var opened = ((HeadlessBackend)game.Host.Backend).OpenedAddresses;

        game.Tap("Community").Until(() => game.Sees("Youtube/Button")).Seconds(0.5f);
        game.CheckScreen("community");
        game.Tap("Discord/Button").Tap("Youtube/Button");
        // Both sides go through Uri, so differences in spelling, such as a missing slash after a
        // bare host, do not matter.
        Assert.Equal(
            [Address(game, "DISCORD_SERVER_URL"), Address(game, "YOUTUBE_CHANNEL_URL")],
            opened.Select(uri => uri.AbsoluteUri));

        // Data that names a program instead of a page is not handed to the system.
        game.App.Assets.ClientGlobal("TWITTER_ACCOUNT_URL").TextValue = "file:///bin/sh";
        // The changed table value uses the file scheme. The count stays at 2, so the address was
        // turned down before it reached the backend.
        game.Tap("Twitter/Button");
        Assert.Equal(2, opened.Count);
    }

    [Fact]
    public void APageThatNoBrowserOpensIsNamedToThePlayer()
    {
        using var game = Game.AtHome();
        ((HeadlessBackend)game.Host.Backend).HasBrowser = false;

        game.Tap("Community").Until(() => game.Sees("Discord/Button")).Seconds(0.5f);
        game.Tap("Discord/Button");

        // The notice names the address just as the table has it, without the normalising that
        // Address does.
        string notice = game.Text("TID_BROWSER_PAGE_NOT_OPENED")
            .Replace("<item>", game.App.Assets.ClientGlobal("DISCORD_SERVER_URL").TextValue, StringComparison.Ordinal);
        game.Until(() => game.Sight.Texts.Contains(notice));
    }

    private static string Address(Game game, string global) => new Uri(game.App.Assets.ClientGlobal(global).TextValue ?? "").AbsoluteUri;

    private static string TitleOf(Game game, string button) => game.Find($"{button}/Container/Text").Get<Label>().Text;

    private static Game OpenNameOption(Game game)
    {
        game.Tap("Settings").Until(() => game.Sees("ExtraOptionsBtn"));
        game.Tap("ExtraOptionsBtn").Until(() => game.Sees("ChangeNameEntry/Button")).Seconds(0.5f);
        return game;
    }

    private static void Rename(Game game, string name)
    {
        // Ends right after confirming, whatever the outcome, so the caller has to check for an
        // error or wait for the new name. The capture is named after the trimmed length: two
        // blanks give "rename-0" and "Hazel Ridge" gives "rename-11".
        OpenNameOption(game).Tap("ChangeNameEntry/Button").Until(() => game.Sees("ConfirmName")).Seconds(0.5f);
        game.Tap("InputField").Type(name).Seconds(0.3f);
        game.CheckScreen($"rename-{name.Trim().Length}");
        game.Tap("ConfirmName").Seconds(0.5f);
    }
}
