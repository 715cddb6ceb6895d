/*
 * Connects the input page's model and view: the header goes in through the model, while the typed
 * text is read straight from the view's field, so it must be read before the page is initialised
 * again.
 */
namespace KJGame.Client.Interface;

/// <summary>A page that asks for one line of text.</summary>
public sealed class InputBoxController(InputBoxModel model, InputBoxView view, GameSceneController scene)
    : KJGameDialogContentController<InputBoxModel, InputBoxView>(model, view, scene)
{
    public string InputText => View.InputField.Text;

    public static InputBoxController GetInstance(GameSceneController gameScene) =>
        Obtain(ContentKind.InputBox, gameScene,
            () => new InputBoxModel(gameScene.Model),
            (model, view) => new InputBoxController(model, view, gameScene));

    public void SetHeader(string? header) => Model.Header = header;
}
