/*
 * Puts the game's questions and notices into words and hands them to the shared dialog builders.
 * Most go through Ask, which looks up the title and shows Yes and No, with a click on the close
 * button or the background counting as No. Questions about accounts and the notice after a device
 * link use stricter builders that ignore the background. The rating prompt has three buttons, so
 * it builds its own dialog. The methods return at once, and the answer arrives later through the
 * callbacks.
 */
namespace KJGame.Client.Interface;

/// <summary>The yes-or-no questions and the notices.</summary>
public static partial class DialogUtils
{
    /// <summary>
    /// Gives the dialog back, unlike the other questions here, so the caller can hold on to it
    /// while it is open.
    /// </summary>
    public static AlertDialogController ShowAndroidExitQuestionDialog(
        GameSceneController gameScene, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_ANDROID_EXIT_TITLE", Text(gameScene, "TID_POPUP_ANDROID_EXIT"),
            onSuccess, onCancel);

    /// <summary>
    /// The refund figure goes into the text just as it is passed; no refund is worked out here.
    /// </summary>
    public static void ShowCancelUpgradeQuestionDialog(
        GameSceneController gameScene, string? itemTID, int refundMult, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_CANCEL_UPGRADE_TITLE",
            Fill(gameScene, "TID_POPUP_CANCEL_UPGRADE").Item(Text(gameScene, itemTID)).Number(refundMult).Text(),
            onSuccess, onCancel);

    /// <summary>
    /// Shares its title with the question about cancelling an upgrade, so a change to that text
    /// shows in both; only the message differs.
    /// </summary>
    public static void ShowStopUpgradeQuestionDialog(
        GameSceneController gameScene, string? objectTID, int refundMult,
        Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_CANCEL_UPGRADE_TITLE",
            Fill(gameScene, "TID_POPUP_CANCEL_CONSTRUCTION").Item(Text(gameScene, objectTID)).Number(refundMult).Text(),
            onSuccess, onCancel);

    public static void ShowStopClearingQuestionDialog(
        GameSceneController gameScene, string? objectTID, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_CANCEL_CLEAR_TITLE",
            Fill(gameScene, "TID_POPUP_CANCEL_CLEAR").Item(Text(gameScene, objectTID)).Text(),
            onSuccess, onCancel);

    /// <summary>
    /// The object and the resource come in different forms: objectTID is a text key already, while
    /// clearResource is a resource name whose key ResourceText finds in the data table.
    /// </summary>
    public static void ShowBeginClearingQuestionDialog(
        GameSceneController gameScene, string? objectTID, string? clearResource, int clearClost,
        Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_BEGIN_CLEAR_TITLE",
            Fill(gameScene, "TID_POPUP_BEGIN_CLEAR").Item(Text(gameScene, objectTID))
                .Resource(ResourceText(gameScene, clearResource)).Number(clearClost).Text(),
            onSuccess, onCancel);

    /// <summary>
    /// Names only the resource and the total cost, so the caller has to add up the walls
    /// beforehand.
    /// </summary>
    public static void ShowBeginUpgradeMultipleWallsQuestionDialog(
        GameSceneController gameScene, string? upgradeResource, int upgradeCost,
        Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_UPGRADE_MULTIPLE_WALLS_TITLE",
            Fill(gameScene, "TID_POPUP_UPGRADE_MULTIPLE_WALLS_TEXT")
                .Resource(ResourceText(gameScene, upgradeResource)).Number(upgradeCost).Text(),
            onSuccess, onCancel);

    /// <summary>
    /// Fills the name slot of its text and not the item slot that the neighbouring questions use,
    /// so the text under this key has to match.
    /// </summary>
    public static void ShowStashQuestionDialog(
        GameSceneController gameScene, string? nameTID, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_STASH_DECO_TITLE",
            Fill(gameScene, "TID_POPUP_STASH_DECO").Name(Text(gameScene, nameTID)).Text(),
            onSuccess, onCancel);

    public static void ShowEndBattleQuestionDialog(
        GameSceneController gameScene, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_END_BATTLE_POPUP_TITLE", Text(gameScene, "TID_END_BATTLE_POPUP_TEXT"),
            onSuccess, onCancel);

    public static void ShowSurrenderQuestionDialog(
        GameSceneController gameScene, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_SURRENDER_POPUP_TITLE", Text(gameScene, "TID_SURRENDER_POPUP_TEXT"),
            onSuccess, onCancel);

    public static void ShowEditModeDiscardQuestionDialog(
        GameSceneController gameScene, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_EDIT_MODE_DISCARD_TITLE", Text(gameScene, "TID_POPUP_EDIT_MODE_DISCARD"),
            onSuccess, onCancel);

    public static void ShowEditModeRemoveAllVillageObjectsQuestionDialog(
        GameSceneController gameScene, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_EDIT_MODE_COLLECT_TITLE", Text(gameScene, "TID_POPUP_EDIT_MODE_COLLECT"),
            onSuccess, onCancel);

    public static void ShowEditModeSaveQuestionDialog(
        GameSceneController gameScene, Action? onSuccess, Action? onCancel = null) =>
        Ask(gameScene, "TID_POPUP_EDIT_MODE_SAVE_TITLE", Text(gameScene, "TID_POPUP_EDIT_MODE_SAVE"),
            onSuccess, onCancel);

    /// <summary>
    /// Cannot go through Ask, which takes the title as a plain key, because this title has a number
    /// in it. With 5 traps at a cost of 200, the 5 goes into the title and the 200 into the
    /// message.
    /// </summary>
    public static void ShowRearmTrapsQuestionDialog(
        GameSceneController gameScene, int rearmCount, string? rearmResource, int rearmCost,
        Action? onSuccess, Action? onCancel = null)
    {
        string title = Fill(gameScene, "TID_POPUP_REARM_ALL").Number(rearmCount).Text();
        string message = Fill(gameScene, "TID_POPUP_TEXT_ABOUT_TO_REARM_ALL")
            .Number(rearmCost).Resource(ResourceText(gameScene, rearmResource)).Text();
        ShowQuestionDialog_TwoBtn_CloseOnBg(gameScene, title, message, onSuccess, onCancel);
    }

    /// <summary>
    /// The title and message arrive as finished text, not as keys. A click on the background does
    /// nothing, so onCancel runs for the No button alone, while onRemoved runs however the dialog
    /// goes away.
    /// </summary>
    public static void ShowSocialAccountQuestionDialog(
        GameSceneController gameScene, string? title, string? message,
        Action? onSuccess, Action? onCancel, Action? onRemoved = null) =>
        ShowQuestionDialog_TwoBtn_NoCloseOnBg_Undecorated(gameScene, title, message, onSuccess, onCancel, onRemoved);

    public static void ShowFacebookAccountAlreadyBoundQuestionDialog(
        GameSceneController gameScene, string? title, string? message,
        Action? onSuccess, Action? onCancel, Action? onRemoved = null) =>
        ShowQuestionDialog_TwoBtn_NoCloseOnBg_Undecorated(gameScene, title, message, onSuccess, onCancel, onRemoved);

    /// <summary>
    /// Has no cancel callback, because the accept button is the one way out of this notice.
    /// </summary>
    public static void ShowDeviceLinkSuccessFullNewDevice(GameSceneController gameScene, Action? onSuccess) =>
        ShowQuestionDialog_OneBtn_NothingOnBg(
            gameScene,
            Text(gameScene, "TID_DEVICE_LINK_SUCCESFULL_TITLE"),
            Text(gameScene, "TID_DEVICE_LINK_SUCCESFULL_NEW"),
            Text(gameScene, "TID_BUTTON_ACCEPT"),
            onSuccess);

    public static void ShowRateThegameSceneDialog(GameSceneController gameScene, Action? onSuccess, Action? onCancel)
    {
        // Every system but macOS gets the message whose key ends in ANDROID.
        string messageTID =
            OperatingSystem.IsMacOS() ? "TID_RATE_gameScene_MESSAGE" : "TID_RATE_gameScene_MESSAGE_ANDROID";
        AlertDialogController dialog =
            CreateAlert(gameScene, Text(gameScene, "TID_RATE_gameScene_TITLE"), Text(gameScene, messageTID));
        // The player has to pick one of the three buttons, as neither the background nor the close
        // button gives an answer.
        dialog.DoNothingOnBackgroundClick();
        dialog.DoNothingOnCloseClick();
        dialog.SetPositiveButton(Text(gameScene, "TID_BUTTON_RATE_gameScene_REVIEW"), Answer(dialog, onSuccess));
        dialog.SetNeutralButton(Text(gameScene, "TID_BUTTON_RATE_gameScene_LATER"), Answer(dialog, onCancel));
        // Later and never both run onCancel, so the caller learns only whether the player agreed
        // to rate.
        dialog.SetNegativeButton(Text(gameScene, "TID_BUTTON_RATE_gameScene_NEVER"), Answer(dialog, onCancel));
        dialog.Show();
    }

    /// <summary>
    /// The title is a key and the message is finished text, so a caller can fill values into the
    /// message but not into the title.
    /// </summary>
    private static AlertDialogController Ask(
        GameSceneController gameScene, string titleTID, string? message, Action? onSuccess, Action? onCancel) =>
        ShowQuestionDialog_TwoBtn_CloseOnBg(gameScene, Text(gameScene, titleTID), message, onSuccess, onCancel);
}
