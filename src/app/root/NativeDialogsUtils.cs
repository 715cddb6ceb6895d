namespace KJGame.App;

/// <summary>
/// The alerts for conditions that stop play; they work without a scene. The id of an alert's message also names its
/// title and its button, with "_TITLE" and "_BUTTON" after it, unless another is given.
/// </summary>
public static class NativeDialogsUtils
{
    public static bool IsNavieDialogShowing => SystemAlert.IsAnyShowing;

    public static SystemAlert ShowQuestionDialog_ReloadOnClick_NothingOnBg(
        KJVeyraApplication app, string title, string message, string button) =>
        app.NativeAlertDialog = Show(title, message, button, () =>
        {
            app.NativeAlertDialog = null;
            app.Reboot(hard: false);
        });

    public static SystemAlert ShowQuestionDialog_ExitOnClick_NothingOnBg(
        KJVeyraApplication app, string title, string message, string button) => Show(title, message, button, app.Exit);

    public static SystemAlert ShowConnectionErrorAlertDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_CONNECTION_FAILED");

    public static SystemAlert ShowLoginFailedAlertDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_LOGIN_FAILED");

    public static SystemAlert ShowDisconnectedMaintenanceAlertDialog(KJVeyraApplication app) =>
        OfferRestart(
            app,
            "TID_ERROR_POP_UP_SERVER_MAINTENANCE_DISCONNECTED",
            message: "TID_ERROR_POP_UP_SERVER_MAINTENANCE_DISCONNECTED_MSG");

    public static SystemAlert ShowConnectionLostAlertDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_CONNECTION_LOST");

    public static SystemAlert ShowAutoDisconnectedAlertDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_AUTO_DISCONNECTED");

    public static SystemAlert ShowOutOfSyncDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_OUT_OF_SYNC");

    public static SystemAlert ShowTakeRestAlertDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_VILLAGE_REST", button: "TID_ERROR_POP_UP_VILLAGE_BUTTON");

    public static SystemAlert ShowLoggedFromAnotherDeviceAlertDialog(KJVeyraApplication app) =>
        OfferRestart(app, "TID_ERROR_POP_UP_LOGGED_FROM_ANOTHER_DEVICE");

    public static SystemAlert ShowAccountErrorAlertDialog(KJVeyraApplication app) =>
        OfferExit(app, "TID_ERROR_POP_UP_ACCOUNT_ERROR", button: "TID_BUTTON_EXIT");

    /// <summary>Only the player can mend the settings, so the alert offers to quit rather than to try again.</summary>
    public static SystemAlert ShowServerKeyMismatchAlertDialog(KJVeyraApplication app) =>
        OfferExit(app, "TID_ERROR_POP_UP_SERVER_KEY_MISMATCH", button: "TID_BUTTON_EXIT");

    public static SystemAlert ShowClientUnexpectedErrorOccurredDialog(KJVeyraApplication app) =>
        OfferExit(app, "TID_CLIENT_ERROR_UNEXPECTED");

    public static SystemAlert ShowShowClientDiskFullErrorDialog(KJVeyraApplication app) =>
        OfferExit(app, "TID_CLIENT_ERROR_DISK_FULL");

    /// <summary>The game's folder refused a write, which no restart mends until the player lets it write.</summary>
    public static SystemAlert ShowClientFolderNotWritableErrorDialog(KJVeyraApplication app, string folder) =>
        new SystemAlert(
                app.Text("TID_CLIENT_ERROR_FOLDER_NOT_WRITABLE_TITLE"),
                // The path goes in after the escapes, which a Windows path could otherwise seem to hold.
                app.Locales.BuildTID("TID_CLIENT_ERROR_FOLDER_NOT_WRITABLE").EscapeChars().Replace("<file>", folder))
            .AddButton(app.Text("TID_BUTTON_EXIT"), app.Exit)
            .Show();

    /// <summary>
    /// A file of the game's folder refused a save though the folder is writable: the file is named, since letting this
    /// user write the folder would mend nothing.
    /// </summary>
    public static SystemAlert ShowClientFileNotWritableErrorDialog(KJVeyraApplication app, string file) =>
        new SystemAlert(
                app.Text("TID_CLIENT_ERROR_FILE_NOT_WRITABLE_TITLE"),
                app.Locales.BuildTID("TID_CLIENT_ERROR_FILE_NOT_WRITABLE").EscapeChars().Replace("<file>", file))
            .AddButton(app.Text("TID_BUTTON_EXIT"), app.Exit)
            .Show();

    public static SystemAlert ShowUnknowErrorAlertDialog(KJVeyraApplication app) =>
        OfferExit(app, "TID_ERROR_POP_UP_UNKNOW_ERROR", button: "TID_BUTTON_EXIT");

    public static SystemAlert ShowDownloadAssetsOutOfSpaceErrorAlertDialog(KJVeyraApplication app) =>
        OfferExit(app, "TID_DOWNLOAD_ASSETS_OUT_OF_SPACE_ERROR", button: "TID_BUTTON_EXIT");

    /// <summary>
    /// Offers a new village, or to quit and leave every file as it is, when the sign-in kept in a file cannot be read.
    /// </summary>
    public static SystemAlert ShowSignInLostAlertDialog(KJVeyraApplication app, string file, Action startAnew) =>
        OfferNewVillage(app, "TID_ERROR_POP_UP_SIGN_IN_LOST", file, startAnew);

    /// <summary>
    /// Offers a new village, or to quit and leave every file as it is, when the sign-in kept in a file was kept under
    /// another device identifier than its file holds: both are named, since nothing tells which one is wrong.
    /// </summary>
    public static SystemAlert ShowSignInMismatchAlertDialog(
        KJVeyraApplication app, string file, string deviceFile, Action startAnew) =>
        OfferNewVillage(
            app, "TID_ERROR_POP_UP_SIGN_IN_LOST", file, startAnew, "TID_ERROR_POP_UP_SIGN_IN_MISMATCH", deviceFile);

    /// <summary>
    /// Offers a new village, or to quit and leave every file as it is, when the world of the game's own server does not
    /// hold the village of the sign-in kept here; and names what the file in place would be set aside as, if anything.
    /// </summary>
    public static SystemAlert ShowWorldGoneAlertDialog(
        KJVeyraApplication app, string worldFile, string? replacedAs, Action startAnew) =>
        replacedAs is null
            ? OfferNewVillage(app, "TID_ERROR_POP_UP_WORLD_GONE", worldFile, startAnew)
            : OfferNewVillage(
                app,
                "TID_ERROR_POP_UP_WORLD_GONE",
                worldFile,
                startAnew,
                "TID_ERROR_POP_UP_WORLD_REPLACED",
                aside: replacedAs);

    /// <summary>In English, since the texts may be what failed to load.</summary>
    public static SystemAlert ShowStartUpFailedAlertDialog(KJVeyraApplication app, string message) =>
        ShowQuestionDialog_ReloadOnClick_NothingOnBg(app, "The game could not start", message, "Try again");

    /// <summary>A setting that only the player can mend: the alert offers to quit, for a retry would meet it again.</summary>
    public static SystemAlert ShowSettingsFaultAlertDialog(KJVeyraApplication app, string message) =>
        ShowQuestionDialog_ExitOnClick_NothingOnBg(app, "The game could not start", message, app.Text("TID_BUTTON_EXIT"));

    public static SystemAlert ShowOutdatedVersionAlertDialog(KJVeyraApplication app) => Show(
        app.Text("TID_ERROR_POP_UP_WRONG_CLIENT_VERSION_TITLE"),
        app.Text("TID_ERROR_POP_UP_WRONG_CLIENT_VERSION"),
        app.Text("TID_ERROR_POP_UP_WRONG_CLIENT_VERSION_BUTTON"),
        () => OpenStorePage(app));

    public static SystemAlert ShowMaintenanceAlertDialog(TimeSpan duration, KJVeyraApplication app)
    {
        var estimate = duration.TotalMinutes switch
        {
            >= 120 => "TID_ERROR_POP_UP_SERVER_MAINTENANCE_ESTIMATED_LONG",
            >= 90 => "TID_ERROR_POP_UP_SERVER_MAINTENANCE_ESTIMATED_HOUR_AND_HALF",
            >= 60 => "TID_ERROR_POP_UP_SERVER_MAINTENANCE_ESTIMATED_HOUR",
            >= 1 => "TID_ERROR_POP_UP_SERVER_MAINTENANCE_ESTIMATED_MINUTES",
            _ => "TID_ERROR_POP_UP_SERVER_MAINTENANCE_ESTIMATED_SOON",
        };
        return ShowQuestionDialog_ReloadOnClick_NothingOnBg(
            app,
            app.Text("TID_ERROR_POP_UP_SERVER_MAINTENANCE_TITLE"),
            app.Locales.BuildTID(estimate).Minutes((int)duration.TotalMinutes).Text(),
            app.Text("TID_ERROR_POP_UP_SERVER_MAINTENANCE_BUTTON"));
    }

    public static SystemAlert ShowServerErrorMessageAlertDialog(
        KJVeyraApplication app, ServerErrorErrorCode errorCode) =>
        errorCode == ServerErrorErrorCode.ServiceUnavailable
            ? OfferRestart(app, "TID_SERVER_ERROR_SERVICE_UNVAILABLE")
            : OfferRestart(app, "TID_SERVER_ERROR_INTERNAL");

    public static SystemAlert ShowTemporarilyBannedAlertDialog(
        KJVeyraApplication app, BannedReason reason, TimeSpan duration)
    {
        var texts = app.Locales;
        var message = duration switch
        {
            { TotalDays: >= 1 } =>
                texts.BuildTID("TID_ERROR_POP_UP_TEMPORARILY_BANNED_DAYS").Days(Round(duration.TotalDays)),
            { TotalHours: >= 1 } =>
                texts.BuildTID("TID_ERROR_POP_UP_TEMPORARILY_BANNED_HOURS").Hours(Round(duration.TotalHours)),

            // This text also serves for less than a minute, and may carry either placeholder.
            _ => texts.BuildTID("TID_ERROR_POP_UP_TEMPORARILY_BANNED_MINUTES")
                .Minutes(Math.Max(1, Round(duration.TotalMinutes)))
                .Seconds(Round(duration.TotalSeconds)),
        };
        return ShowQuestionDialog_ReloadOnClick_NothingOnBg(
            app,
            app.Text("TID_ERROR_POP_UP_TEMPORARILY_BANNED_TITLE"),
            message.Reason(texts.GetTextTID(BannedReasonTID(reason))).Text(),
            app.Text("TID_ERROR_POP_UP_SERVER_MAINTENANCE_BUTTON"));

        static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
    }

    public static SystemAlert ShowPermanentlyBannedAlertDialog(KJVeyraApplication app, BannedReason reason) =>
        ShowQuestionDialog_ExitOnClick_NothingOnBg(
            app,
            app.Text("TID_ERROR_POP_UP_PERMANENTLY_BANNED_TITLE"),
            app.Locales.BuildTID("TID_ERROR_POP_UP_PERMANENTLY_BANNED")
                .Reason(app.Locales.GetTextTID(BannedReasonTID(reason)))
                .Text(),
            app.Text("TID_ERROR_POP_UP_PERMANENTLY_BANNED_BUTTON"));

    public static SystemAlert ShowHandleMessageErrorMessage(KJVeyraApplication app, string error) =>
        ShowQuestionDialog_ExitOnClick_NothingOnBg(
            app,
            app.Text("TID_ERROR_POP_UP_HANDLE_MSG_TITLE"),
            $"{error}\n{app.Text("TID_ERROR_POP_UP_HANDLE_MSG")}",
            app.Text("TID_BUTTON_EXIT"));

    public static SystemAlert ShowPrivacyPolicyAlertDialog(
        KJVeyraApplication app, Action onAccept, Action onTermsOfUse) =>
        new SystemAlert(
                app.Text("TID_INITIAL_PRIVACY_POLICY_TITLE"),
                app.Locales.BuildTID("TID_INITIAL_PRIVACY_POLICY_MESSAGE").EscapeChars())
            .AddButton(app.Text("TID_BUTTON_OK"), onAccept)
            .AddButton(app.Text("TID_INITIAL_PRIVACY_POLICY_TERMS_BUTTON"), onTermsOfUse)
            .Show();

    /// <summary>Names the address of a page that no browser opened; the button goes back to where the player was.</summary>
    public static SystemAlert ShowPageNotOpenedAlertDialog(
        KJVeyraApplication app, string title, string address, Action onClose) =>
        new SystemAlert(title, app.Locales.BuildTID("TID_BROWSER_PAGE_NOT_OPENED").Item(address).Text())
            .AddButton(app.Text("TID_BUTTON_OK"), onClose)
            .Show();

    public static string? BannedReasonTID(BannedReason reason) => reason switch
    {
        BannedReason.GeneralViolation => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_GENERAL_VIOLATION",
        BannedReason.MultipleViolation => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_MULTIPLE_VIOLATION",
        BannedReason.SellingAccount => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_SELLING_ACCOUNT",
        BannedReason.OffensiveChatBehavior => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_OFFENSIVE_CHAT_BEHAVIOR",
        BannedReason.OffensiveName => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_OFFENSIVE_NAME",
        BannedReason.PromotionOfSitesSoftwares =>
            "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_PROMOTION_OF_SOFTWARES_SITES",
        BannedReason.Hacking => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_HACKING",
        BannedReason.Phishing => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_PHISHING",
        BannedReason.OffensiveVillageLayout => "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_OFFENSIVE_VILLAGE_LAYOUT",
        BannedReason.OffensiveClanNameOrDescription =>
            "TID_ERROR_POP_UP_TEMPORARILY_BANNED_REASON_OFFENSIVE_CLAN_NAME_OR_DESCRIPTION",
        _ => null,
    };

    // A desktop has no store to open. Nothing can be played in this version either, so the game ends.
    private static void OpenStorePage(KJVeyraApplication app)
    {
        Machine.OpenAddress(VeyraInternalConstants.Url.StorePlatform);
        app.Exit();
    }

    private static SystemAlert OfferRestart(
        KJVeyraApplication app, string id, string? message = null, string? button = null) =>
        ShowQuestionDialog_ReloadOnClick_NothingOnBg(
            app, app.Text($"{id}_TITLE"), app.Text(message ?? id), app.Text(button ?? $"{id}_BUTTON"));

    private static SystemAlert OfferExit(KJVeyraApplication app, string id, string? button = null) =>
        ShowQuestionDialog_ExitOnClick_NothingOnBg(
            app, app.Text($"{id}_TITLE"), app.Text(id), app.Text(button ?? $"{id}_BUTTON"));

    private static SystemAlert OfferNewVillage(
        KJVeyraApplication app,
        string id,
        string file,
        Action startAnew,
        string? message = null,
        string? deviceFile = null,
        string? aside = null) =>
        app.NativeAlertDialog = new SystemAlert(
                app.Text($"{id}_TITLE"),
                // The paths go in after the escapes, which a Windows path could otherwise seem to hold.
                app.Locales.BuildTID(message ?? id).EscapeChars()
                    .Replace("<device>", deviceFile)
                    .Replace("<aside>", aside)
                    .Replace("<file>", file))
            .AddButton(app.Text($"{id}_BUTTON"), () =>
            {
                app.NativeAlertDialog = null;
                startAnew();
            })
            .AddButton(app.Text("TID_BUTTON_EXIT"), app.Exit)
            .Show();

    private static SystemAlert Show(string title, string message, string button, Action action) =>
        new SystemAlert(title, message).AddButton(button, action).Show();

    private static string Text(this KJVeyraApplication app, string id) => app.Locales.GetTextTID(id);
}
