/*
 * Obtains a popup's controller together with its model and view, then passes it text and colour.
 * The model is built first because the view is made from it.
 */
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A text in a popup.</summary>
public sealed class TextPopupController(TextPopupModel model, TextPopupView view)
    : ContentController<TextPopupModel, TextPopupView>(model, view)
{
    public Label TextMesh => View.TextMesh;

    public static TextPopupController GetInstance(WindowsManagerController windows) =>
        Obtain(ContentKind.TextPopup, () =>
        {
            var model = new TextPopupModel(windows.Configuration);
            return new TextPopupController(model, ContentView.GetInstance<TextPopupView>(model, windows.WinAssets));
        });

    public static TextPopupController GetInstance(string? text, WindowsManagerController windows)
    {
        var page = GetInstance(windows);
        page.SetText(text);
        return page;
    }

    /// <summary>
    /// The label is not written here: the view copies the model's text into it on a property
    /// change, showing null as an empty string.
    /// </summary>
    public void SetText(string? text) => Model.Text = text;

    public void SetColor(Color color) => View.SetColor(color);
}
