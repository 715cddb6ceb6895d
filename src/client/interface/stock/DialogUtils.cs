/*
 * Builds the dialogs that the prompts and questions share. CreateDialog wraps any page, while
 * CreateAlert makes a message box whose close and background clicks each caller sets up for
 * itself. The callbacks are wrapped by Answer, which lets one answer through per dialog however
 * many buttons hold one. Show comes last in each method, when the handlers are in place. The class
 * keeps no state of its own, so what is open is known only to the window manager.
 */
using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Interface;

/// <summary>
/// The game's standard dialogs. An answer removes its dialog before it runs the caller's callback, so a callback may
/// open the next one.
/// </summary>
public static partial class DialogUtils
{
    /// <summary>Shows a page in a centred dialog that its close button and its background remove.</summary>
    public static DialogController ShowPage(
        GameSceneController gameScene, string? title, ContentController page, Vector2? size = null)
    {
        DialogController dialog = CreateDialog(gameScene, title, page, size);
        dialog.Show();
        return dialog;
    }

    /// <summary>As <see cref="ShowPage"/>, but not yet shown.</summary>
    public static DialogController CreateDialog(
        GameSceneController gameScene, string? title, ContentController page, Vector2? size = null)
    {
        DialogController dialog = DialogController.GetInstance(gameScene.UIMain.Windows);
        dialog.SetDialogContent(page);
        dialog.SetTitle(title);
        // A caller that gives no size gets the default one.
        dialog.SetSize(size ?? Sizes.DefaultWinSize);
        dialog.Center();
        // The plain default, without a callback. A caller that needs to know of the closing sets
        // its own handler before it calls Show.
        dialog.RemoveOnCloseAndBackgroundClick();
        return dialog;
    }

    /// <summary>A handler that removes the window and then runs the callback, if there is one.</summary>
    public static Action Answer(WindowController window, Action? callback) => () =>
    {
        // Only the first answer counts, however a second one arrives while the dialog closes.
        if (!window.IsRemoving && !window.IsReseted)
        {
            // Removal comes first, so a callback that opens another dialog does not find this one
            // still in place.
            window.Remove();
            CallIfNotNull(callback);
        }
    };

    public static void CallIfNotNull(Action? action) => action?.Invoke();

    /// <summary>
    /// The close button, the background and No all run onCancel, so a caller needs just one path
    /// for a refusal.
    /// </summary>
    public static AlertDialogController ShowQuestionDialog_TwoBtn_CloseOnBg(
        GameSceneController gameScene, string? title, string? message, Action? onSuccess, Action? onCancel)
    {
        AlertDialogController dialog = CreateAlert(gameScene, title, message);
        dialog.SetOnCloseAndBackgroundClick(Answer(dialog, onCancel));
        AddYesAndNo(gameScene, dialog, onSuccess, onCancel);
        dialog.Show();
        return dialog;
    }

    /// <summary>Runs <paramref name="onRemoved"/> once the dialog is gone, whatever removed it.</summary>
    public static void ShowQuestionDialog_TwoBtn_NoCloseOnBg_Undecorated(
        GameSceneController gameScene, string? title, string? message,
        Action? onSuccess, Action? onCancel, Action? onRemoved)
    {
        AlertDialogController dialog = CreateAlert(gameScene, title, message);
        dialog.SetUndecorated(true);
        dialog.DoNothingOnBackgroundClick();
        // Also covers a removal that no button started, in which case onRemoved runs without
        // onSuccess or onCancel. Code that must run in every case belongs in onRemoved.
        dialog.WindowRemoved += (_, _) => onRemoved?.Invoke();
        AddYesAndNo(gameScene, dialog, onSuccess, onCancel);
        dialog.Show();
    }

    /// <summary>
    /// The only button means yes; onCancel is reached through the close button or the background.
    /// </summary>
    public static void ShowQuestionDialog_OneBtn_CloseOnBg(
        GameSceneController gameScene, string? title, string? message, string? buttonText, Sprite? buttonIcon,
        Action? onSuccess, Action? onCancel) =>
        ShowWithOneButton(CreateAlert(gameScene, title, message), buttonText, buttonIcon, onSuccess, onCancel);

    /// <summary>
    /// The same dialog with a button that has no icon.
    /// </summary>
    public static void ShowQuestionDialog_OneBtn_CloseOnBg(
        GameSceneController gameScene, string? title, string? message, string? buttonText,
        Action? onSuccess, Action? onCancel) =>
        ShowQuestionDialog_OneBtn_CloseOnBg(gameScene, title, message, buttonText, null, onSuccess, onCancel);

    /// <summary>A notice that only its button closes.</summary>
    public static void ShowQuestionDialog_OneBtn_NothingOnBg(
        GameSceneController gameScene, string? title, string? message, string? buttonText, Action? onSuccess)
    {
        AlertDialogController dialog = CreateAlert(gameScene, title, message);
        dialog.DoNothingOnBackgroundClick();
        dialog.DoNothingOnCloseClick();
        // Hides the close button as well as disarming it, so the player is not offered a control
        // that does nothing.
        dialog.SetCloseButtonActive(false);
        dialog.SetPositiveButton(buttonText, Answer(dialog, onSuccess));
        dialog.Show();
    }

    /// <summary>An information bubble at a screen position. The caller adds its content and shows it.</summary>
    public static PopupWindowController GetBubbleInstance(
        Vector2 position, GameSceneController gameScene, ContentPlaceFitter.PlaceMode placeMode)
    {
        // Unlike the dialogs, a bubble is placed at the given position and not centred, and it
        // gets no answer handlers here.
        PopupWindowController popup = PopupWindowController.GetInstance(gameScene.UIMain.Windows);
        popup.SetPivot(Sizes.DefaultPopupPivot);
        popup.SetSize(Sizes.DefaultPopupSize);
        popup.SetPadding(Sizes.PopupBubbleUpPadding);
        popup.SetLocation(position);
        popup.SetColor(Color.White);
        // Lets clicks pass through the bubble's background to what lies behind it.
        popup.SetBackgroundBlocksRayCasts(false);
        popup.SetPlaceMode(placeMode);
        return popup;
    }

    /// <summary>
    /// Takes its title as a literal and not as a text key, so it reads the same in every language.
    /// </summary>
    public static void ShowSystemInfoDialogDebug(GameSceneController gameScene)
    {
        AlertDialogController dialog =
            AlertDialogController.GetInstance("SystemInfo", SystemInfoText.Build(), gameScene.UIMain.Windows);
        dialog.Center();
        dialog.Maximize();
        // There is nothing to answer, so the action buttons are turned off, and the close button
        // or the background removes the window.
        dialog.SetActionButtonsActive(false);
        dialog.RemoveOnCloseAndBackgroundClick();
        dialog.Show();
    }

    /// <summary>
    /// Sets no close or background handler. Each caller has to choose one, either an answer or
    /// doing nothing, before it shows the dialog.
    /// </summary>
    private static AlertDialogController CreateAlert(GameSceneController gameScene, string? title, string? message)
    {
        AlertDialogController dialog = AlertDialogController.GetInstance(title, message, gameScene.UIMain.Windows);
        dialog.SetSize(Sizes.AlertWinSize);
        dialog.Center();
        return dialog;
    }

    /// <summary>
    /// Shared by the one-button questions and the price prompts, which differ only in the text and
    /// icon of the button.
    /// </summary>
    private static void ShowWithOneButton(
        AlertDialogController dialog, string? text, Sprite? icon, Action? onSuccess, Action? onCancel)
    {
        dialog.SetOnCloseAndBackgroundClick(Answer(dialog, onCancel));
        dialog.SetPositiveButton(text, icon, Answer(dialog, onSuccess));
        dialog.Show();
    }

    /// <summary>
    /// Each button gets an Answer of its own, yet the two exclude each other because both check the
    /// state of the same window.
    /// </summary>
    private static void AddYesAndNo(
        GameSceneController gameScene, AlertDialogController dialog, Action? onSuccess, Action? onCancel)
    {
        dialog.SetPositiveButton(Text(gameScene, "TID_BUTTON_YES"), Answer(dialog, onSuccess));
        dialog.SetNegativeButton(Text(gameScene, "TID_BUTTON_NO"), Answer(dialog, onCancel));
    }

    private static string? Text(GameSceneController gameScene, string? tid) => gameScene.Locales.GetTextTID(tid);

    /// <summary>
    /// Starts a text with slots. The caller chains the values and must end with Text, which gives
    /// the finished string.
    /// </summary>
    private static ILocales Fill(GameSceneController gameScene, string tid) => gameScene.Locales.BuildTID(tid);

    /// <summary>
    /// Goes from a resource name to its data row, then from the row's text key to the name in the
    /// player's language.
    /// </summary>
    private static string? ResourceText(GameSceneController gameScene, string? resource) =>
        Text(gameScene, ResourceData.Get(gameScene.Assets, resource).TID);
}
