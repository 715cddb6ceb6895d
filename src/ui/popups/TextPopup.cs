/*
 * Shows a single text in a popup. The string goes from the controller into the model, whose
 * notification makes the view update its label, whereas the colour is set directly on the view and
 * has no place in the model. GetInstance obtains a controller and builds its model and view when
 * the factory runs.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>The state of a popup's text.</summary>
public sealed class TextPopupModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.TextPopup;

    public override string? SWF => Config.TextPopupBundleName;

    public override string? ExportName => Config.TextPopupExportName;

    public string? Text { get; set => Set(ref field, value); }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Text = null;
    }
}

/// <summary>A popup's text, as tall as its lines.</summary>
public sealed class TextPopupView : ContentView<TextPopupModel>
{
    /// <summary>
    /// Serves both as the label's first style and as the one that white selects in SetColor.
    /// </summary>
    private static readonly TextStyle Plain = Theme.Body with { Size = 31, LineHeight = 1.25f };

    public Label TextMesh { get; } = Label("TextPopupView", Plain);

    public static Node Build(TextPopupView view) => view.TextMesh.Node;

    /// <summary>
    /// The bubble is light, so white stands for plain dark lettering and any other colour is outlined.
    /// </summary>
    public void SetColor(Color color) =>
        TextMesh.Style = color == Color.White ? Plain : Theme.Text with { Color = color };

    public override void ResetContentArea()
    {
        // Emphasis and colour live only on the label, so clearing the model's text would leave
        // them as they were.
        TextMesh.Emphasis = default;
        SetColor(Color.White);
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The model uses null for no text, as after a reset, and the label then gets an empty
        // string.
        TextMesh.Text = Model.Text ?? "";
    }
}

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
        // Set after the page is obtained, so the text is replaced whether or not the factory ran;
        // null clears it.
        page.SetText(text);
        return page;
    }

    public void SetText(string? text) => Model.Text = text;

    public void SetColor(Color color) => View.SetColor(color);
}
