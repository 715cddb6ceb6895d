/*
 * Fills an option list for its caller: each button request takes the next free button of the view,
 * dresses it and attaches the callback to its click.
 */
namespace KJGame.Client.Interface;

/// <summary>A short list of things to do, such as the choices in the popup of a player's entry.</summary>
public sealed class AlertOptionsController(AlertOptionsModel model, AlertOptionsView view, GameSceneController scene)
    : KJGameDialogContentController<AlertOptionsModel, AlertOptionsView>(model, view, scene)
{
    public static AlertOptionsController GetInstance(GameSceneController gameScene) =>
        Obtain(ContentKind.AlertOptions, gameScene,
            () => new AlertOptionsModel(gameScene.Model),
            (model, view) => new AlertOptionsController(model, view, gameScene));

    public void SetTitle(string? title) => Model.Title = title;

    /// <summary>
    /// Positive and negative buttons draw on the same three, so a fourth request since the last
    /// ClearButtons throws before its callback is attached.
    /// </summary>
    public void SetPositiveButton(Action callback, string? title, Sprite? icon = null) =>
        View.GetPositiveButton(title, icon).onClick.AddListener(callback);

    public void SetNegativeButton(Action callback, string? title, Sprite? icon = null) =>
        View.GetNegativeButton(title, icon).onClick.AddListener(callback);

    public void ClearButtons() => View.ClearButtons();
}
