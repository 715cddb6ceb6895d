/*
 * Turns the server's login, disconnect, keep-alive and error messages into changes of session,
 * scene or dialog. Listen registers the handlers, and the client's message handler then calls
 * them. A successful login stores the session, starts the services, marks the client LoggedIn and
 * loads the game; a failed one disconnects and then acts on the reason. The game and the content
 * download are both entered through EnterLoadingScene, which gives up if the run has changed while
 * the loading bundle was being fetched.
 */
using System.Globalization;
using KJGame.Veyra;

namespace KJGame.App;

/// <summary>Answers the server's messages that concern the whole application rather than one scene.</summary>
internal sealed class KJApplicationMessageHandler(KJVeyraApplication app)
{
    /// <summary>
    /// As a float it keeps the cents in the division: 1999 becomes 19.99.
    /// </summary>
    private const float CentsPerDollar = 100;

    public void Listen()
    {
        var messages = app.Client.Messages;
        messages.AddListener<LoginSuccessMessage>(HandleLoginSuccessResponse);
        messages.AddListener<LoginFailedMessage>(HandleLoginFailedMessageResponse);
        messages.AddListener<DisconnectedMessage>(HandleDisconnectedMessageResponse);
        messages.AddListener<KeepAliveResponseMessage>(HandleKeepAliveResponse);
        messages.AddListener<OutOfSyncServerMessage>(HandleOutOfSyncServerMessage);
        messages.AddListener<ServerErrorMessage>(HandleServerErrorMessage);
    }

    private void HandleLoginSuccessResponse(LoginSuccessMessage reply)
    {
        // The session is stored first, because the two steps after it read the user id and the
        // help keys from there.
        StoreSession(reply);
        DescribePlayerForCrashReports(reply);
        StartServices(reply);
        app.Client.State = ClientState.LoggedIn;
        EnterLoadingScene(() => app.Scenes.ShowLoadingGame(app));
    }

    private void StoreSession(LoginSuccessMessage reply)
    {
        // The reply names the account only when the server has just created it.
        app.SignInAccepted();
        var session = app.Session;
        // For a known account the id is 0, and the session's own id and token must stay: copying
        // the reply would replace them and save the loss to disk.
        if (reply.UserId != 0)
        {
            session.UserId = reply.UserId;
            session.UserToken = reply.UserToken;
        }

        session.CastleLevel = reply.CastleLevel;
        session.SocialUserId = reply.SocialId;
        session.FacebookAppId = reply.FacebookAppId;
        session.FacebookUserId = reply.FacebookId;
        session.HelpshiftDomain = reply.HelpshiftDomain;
        session.HelpshiftAppId = reply.HelpshiftAppId;
        session.HelpshiftApiKey = reply.HelpshiftApiKey;
        session.Save();
    }

    private void DescribePlayerForCrashReports(LoginSuccessMessage reply)
    {
        // Taken from the session, since the reply's id is 0 for an account that already existed.
        app.CrashReport.Set("user_id", app.Session.UserId);
        app.CrashReport.Set("usd_spent", reply.USDSpent / CentsPerDollar);
        app.CrashReport.Set("exp_levels", reply.ExpLevels);
        app.CrashReport.Set("castle_level", reply.CastleLevel);
        app.CrashReport.Set("gems", reply.Gems);
    }

    private void StartServices(LoginSuccessMessage reply)
    {
        var session = app.Session;
        if (!app.Help.Initialized)
        {
            app.Help.Initialize(session.HelpshiftAppId, session.HelpshiftApiKey, session.HelpshiftDomain);
        }

        // Runs at each login, unlike the initialization above, so the help service follows a
        // change of account.
        app.Help.LoginUser(session.UserId.ToString(CultureInfo.InvariantCulture), name: null, email: null);
        // Only a login that has just created an account starts the tracker; later logins to it
        // leave the tracker alone.
        if (reply.UserId != 0 && !app.AttributionTracker.Initialized)
        {
            app.AttributionTracker.Initialize(reply.AppsflyerApiKey);
        }
    }

    private void HandleLoginFailedMessageResponse(LoginFailedMessage reply)
    {
        // Comes before the switch, so that each reason is handled with the state already
        // LoginFailed and the connection given up, even if the content download throws.
        app.Client.State = ClientState.LoginFailed;
        app.Client.Disconnect();
        switch (reply.Reason)
        {
            case LoginFailureReason.OutdatedContent:
                StartContentDownload(reply);
                break;
            case LoginFailureReason.OutdatedVersion:
                NativeDialogsUtils.ShowOutdatedVersionAlertDialog(app);
                break;
            // Without a host name this case does not match, and the reason falls through to the
            // general login-failed dialog.
            case LoginFailureReason.NewerVersion when !string.IsNullOrEmpty(reply.Hostname):
                app.Configuration.RemoteHost = reply.Hostname;
                app.Reboot(hard: false);
                break;
            case LoginFailureReason.LoggedFromOtherDevice:
                NativeDialogsUtils.ShowLoggedFromAnotherDeviceAlertDialog(app);
                break;
            case LoginFailureReason.Maintenance:
                NativeDialogsUtils.ShowMaintenanceAlertDialog(reply.MaintenanceDuration, app);
                break;
            case LoginFailureReason.TemporarilyBanned:
                NativeDialogsUtils.ShowTemporarilyBannedAlertDialog(
                    app, reply.BannedReason, reply.TemporalyBannedDuration);
                break;
            case LoginFailureReason.PermanentlyBanned:
                NativeDialogsUtils.ShowPermanentlyBannedAlertDialog(app, reply.BannedReason);
                break;
            case LoginFailureReason.TakeRest:
                NativeDialogsUtils.ShowTakeRestAlertDialog(app);
                break;
            // Locked shows the player nothing here; the state and the disconnect above are the
            // whole response.
            case LoginFailureReason.Locked:
                break;
            case LoginFailureReason.UserLevelNotFound or LoginFailureReason.InvalidCredentials:
                HandleUnknownSignIn();
                break;
            default:
                NativeDialogsUtils.ShowLoginFailedAlertDialog(app);
                break;
        }
    }

    /// <summary>
    /// Tries three ways out in order: back to the last good sign-in, then a sign-in outside the
    /// local world if there is a world file, and last the account error dialog.
    /// </summary>
    private void HandleUnknownSignIn()
    {
        // A reply that named another account and then brought no home has left the sign-in that came before it.
        if (app.GoBackToTheLastGoodSignIn())
        {
            return;
        }

        // The game's own server keeps one player's village; one it does not hold has lost the world it lived in.
        if (app.WorldFile is { } world)
        {
            app.SignInOutsideTheWorld(world);
        }
        else
        {
            NativeDialogsUtils.ShowAccountErrorAlertDialog(app);
        }
    }

    private void StartContentDownload(LoginFailedMessage reply)
    {
        // A relative address such as "content/v2" fails the first test. Throwing here leaves the
        // cached loading screen untouched.
        if (!Uri.TryCreate(reply.ContentUrl, UriKind.Absolute, out var address)
            || !AssetDownloader.IsWebAddress(address))
        {
            throw new InvalidDataException($"The server's content address '{reply.ContentUrl}' is not a web address.");
        }

        // Read and validated before anything is deleted, so that a fingerprint that throws here
        // costs no cached bundle.
        var remote = Fingerprint.FromJson(reply.FingerprintJson);
        remote.Validate();

        // The download is shown with the packaged loading screen, so that it may replace the cached one.
        app.Assets.ContentCache.Delete(SA.ab.loading.name);
        // The textures sit in a bundle of their own, which has to go too, or the packaged screen
        // would be paired with cached textures.
        app.Assets.ContentCache.Delete(app.Assets.TextureBundleOf(SA.ab.loading.name));
        EnterLoadingScene(() => app.Scenes.ShowContentSync(app, address, remote));
    }

    // Nobody awaits this: a failure goes to the engine's log, and from there to the unexpected-error alert.
    private async void EnterLoadingScene(Action show)
    {
        // Remembered across the await: if it was 3 here and is 4 once the bundle has loaded, the
        // scene belongs to a past run and is not shown.
        var run = app.RunNumber;
        await app.Assets.LoadLowHighResAssetBundleAsync(SA.ab.loading.name);
        if (app.RunNumber == run && app.State == KJApplicationState.Running)
        {
            show();
        }
    }

    private void HandleDisconnectedMessageResponse(DisconnectedMessage notice)
    {
        // Null when no scene is running. UserInactive then matches no case and is ignored, as it
        // is in scenes other than Loading and Game.
        var scene = app.Director.RunningScene?.KindId;
        switch (notice.Reason)
        {
            case DisconnectReason.None:
            // The condition belongs to UserInactive alone; None reboots in whatever scene is
            // running.
            case DisconnectReason.UserInactive when scene == SceneKind.Loading:
                app.Reboot(hard: false);
                break;
            case DisconnectReason.UserInactive when scene == SceneKind.Game:
                NativeDialogsUtils.ShowAutoDisconnectedAlertDialog(app);
                break;
            case DisconnectReason.LoggedFromAnotherDevice:
                NativeDialogsUtils.ShowLoggedFromAnotherDeviceAlertDialog(app);
                break;
            case DisconnectReason.TakeRest:
                NativeDialogsUtils.ShowTakeRestAlertDialog(app);
                break;
            case DisconnectReason.Maintenance:
                NativeDialogsUtils.ShowDisconnectedMaintenanceAlertDialog(app);
                break;
        }
    }

    /// <summary>
    /// The arrival itself is the signal; nothing in the message is read.
    /// </summary>
    private void HandleKeepAliveResponse(KeepAliveResponseMessage response) => app.Client.KeepAliveResponse();

    private void HandleOutOfSyncServerMessage(OutOfSyncServerMessage notice) =>
        NativeDialogsUtils.ShowOutOfSyncDialog(app);

    private void HandleServerErrorMessage(ServerErrorMessage notice) =>
        NativeDialogsUtils.ShowServerErrorMessageAlertDialog(app, notice.ErrorCode);
}
