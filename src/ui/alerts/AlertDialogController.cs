/*
 * Assembles question boxes and connects their buttons to actions. The GetInstance overloads build
 * on one another: the fullest fills a message page, obtains a titled dialog and puts the page into
 * it. Each button setter lets the view dress and show the button, then passes it to Wire for its
 * click. Whether the row of buttons is visible is kept in the model, which the view follows;
 * wiring a button shows the row and SetItems hides it, so the later call decides.
 */
namespace KJGame.UI;

/// <summary>
/// The stock question box. A button without an action removes the dialog; a given action must do that itself.
/// </summary>
public sealed class AlertDialogController(
    AlertDialogModel model, AlertDialogView view, WindowsManagerController manager)
    : DialogController(model, view, manager)
{
    /// <summary>
    /// The cast holds because the constructor accepts no other kind of model.
    /// </summary>
    public override AlertDialogModel Model => (AlertDialogModel)base.Model;

    public override AlertDialogView View => (AlertDialogView)base.View;

    public static new AlertDialogController GetInstance(WindowsManagerController manager) =>
        Obtain(AlertDialogModel.Kind, manager, static manager =>
        {
            var model = Fresh(new AlertDialogModel(manager.WindowsManagerModel));
            var view = AlertDialogView.GetInstance(model, manager.WindowsManagerView);
            return new AlertDialogController(model, view, manager);
        });

    public static new AlertDialogController GetInstance(string? title, WindowsManagerController manager)
    {
        var alert = GetInstance(manager);
        alert.SetTitle(title);
        return alert;
    }

    /// <summary>
    /// The null header keeps the page's header line hidden.
    /// </summary>
    public static AlertDialogController GetInstance(string? title, string? message, WindowsManagerController manager) =>
        GetInstance(title, null, message, manager);

    public static AlertDialogController GetInstance(
        string? title, string? header, string? message, WindowsManagerController manager)
    {
        var page = MessageController.GetInstance(manager.Configuration, manager.WinAssets);
        page.SetHeader(header);
        page.SetMessage(message);
        var alert = GetInstance(title, manager);
        alert.SetDialogContent(page);
        return alert;
    }

    public void SetPositiveButton(string? text, Action? action) => SetPositiveButton(text, null, action);

    public void SetNeutralButton(string? text, Action? action) => SetNeutralButton(text, null, action);

    public void SetNegativeButton(string? text, Action? action) => SetNegativeButton(text, null, action);

    public void SetPositiveButton(string? text, Sprite? icon, Action? action) =>
        Wire(View.SetPositiveButton(text, icon), action);

    public void SetNeutralButton(string? text, Sprite? icon, Action? action) =>
        Wire(View.SetNeutralButton(text, icon), action);

    public void SetNegativeButton(string? text, Sprite? icon, Action? action) =>
        Wire(View.SetNegativeButton(text, icon), action);

    public SimpleButton? GetButton(DialogButtonType buttonType) => View.GetButton(buttonType);

    public void SetActionButtonsActive(bool active) => Model.ActionButtonActive = active;

    /// <summary>
    /// Shows a list of choices in place of content and buttons, and reports the index of the one tapped.
    /// </summary>
    public void SetItems(IEnumerable<string> items, Action<int>? onClick)
    {
        // Earlier content has to go first, or the list would be added beside it.
        RemoveContents();
        var list = SingleChoiceListController.GetInstance(WindowsManager.Configuration, WindowsManager.WinAssets);
        list.SetItems(items, onClick);
        AddContent(list);
        // Comes last and hides buttons set before. A tap on a choice only plays the click and
        // calls onClick, so onClick has to remove the dialog if it should close.
        SetActionButtonsActive(false);
    }

    /// <summary>
    /// Listeners add up until the view's ResetWindow removes them, so set each button once per use
    /// of the dialog. The action is attached before the click sound, and a null action becomes
    /// Remove.
    /// </summary>
    private void Wire(SimpleButton button, Action? action)
    {
        button.onClick.AddListener(action ?? Remove);
        button.onClick.AddListener(Sound.Click);
        SetActionButtonsActive(true);
    }
}
