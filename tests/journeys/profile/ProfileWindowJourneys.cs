/*
 * Runs the profile, achievement and settings screens on the window backend and captures each one.
 * The first test hands a logged-in game to the journey shared with ProfileJourneys, and the second
 * walks through the dialogs in one session. Each dialog has to be closed before the next button of
 * the home is tapped, so the order of taps matters.
 */
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>The profile, achievement and settings screens in the real window.</summary>
public class ProfileWindowJourneys
{
    /// <summary>
    /// The shared journey disposes the game that is built here. The prefix keeps these captures
    /// apart from those that the same journey takes without a window.
    /// </summary>
    [WindowFact]
    public void TheClanTheLeagueAndTheSeasonsOfAProfileDrawInTheRealWindow() =>
        ProfileJourneys.ShowsClanLeagueAndSeasons(
            new Game(() => new WindowBackend("Veyra")).LogInAs(ProfileJourneys.Seasoned).UntilHome(), "window-");

    [WindowFact]
    public void EveryScreenOfTheProfileAndTheSettingsDrawsInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"));
        // The progress stored for "Deep Pockets 1" lets the achievement list offer its Claim
        // button, which the test waits for further down.
        game.LogInAs(new Account
        {
            Castle = 4,
            With = player => player.Avatar.AchievementProgress.Add(new AchievementProgressSlot(
                player.Level.Assets.Rows<AchievementData>().Require("Deep Pockets 1").First.Id, 2)),
        }).UntilHome();

        game.Tap("Profile").Until(() => game.Sees("CopyTag")).Seconds(1);
        game.CheckScreen("window-profile");
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        game.Tap("Achievements").Until(() => game.Sees("ClaimStoryline")).Seconds(0.5f);
        game.CheckScreen("window-storylines");
        game.Tap(game.Text("TID_ACHIEVEMENT_LOGS_TITLE")).Until(() => game.Sees("Deep Pockets 1/Claim")).Seconds(1);
        game.CheckScreen("window-achievements");
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        game.Tap("Settings").Until(() => game.Sees("MusicBtn")).Seconds(0.5f);
        game.CheckScreen("window-settings");
        game.Tap("ExtraOptionsBtn").Until(() => game.Sees("ChangeNameEntry/Button")).Seconds(0.5f);
        game.CheckScreen("window-settings-extra");
        game.Tap("ChangeNameEntry/Button").Until(() => game.Sees("ConfirmName")).Seconds(0.5f);
        game.CheckScreen("window-change-name");
        // A single blank is refused as too short, which leaves the dialog open with its error for
        // the next step.
        game.Tap("InputField").Type(" ").Tap("ConfirmName").Until(() => game.Sees(game.Text("TID_NAME_TOO_SHORT")));
        game.Tap("InputField").Type("Hazel Knoll").Seconds(0.3f);
        game.CheckScreen("window-change-name-typing-after-error");
        // Typing a longer name does not clear the error by itself; it is still on show because
        // nothing has been confirmed since.
        Assert.True(game.Sees(game.Text("TID_NAME_TOO_SHORT")));
        // This closes only the name dialog. The settings stay open beneath it, so the way back to
        // their first page goes through BackButton.
        game.Tap("CloseButton").Until(() => !game.Sees("ConfirmName"));
        game.Tap("BackButton").Until(() => game.Sees("LinkDeviceBtn"));
        game.Tap("LinkDeviceBtn").Until(() => game.Sees("NewDevice")).Seconds(0.5f);
        game.CheckScreen("window-link-choice");
        game.Tap("NewDevice").Until(() => game.Sees("AcceptCode")).Seconds(0.5f);
        game.CheckScreen("window-link-enter-code");
        game.Tap("CloseButton").Until(() => !game.Sees("AcceptCode"));
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);

        game.Tap("Community").Until(() => game.Sees("Youtube/Button")).Seconds(0.5f);
        game.CheckScreen("window-community");
    }
}
