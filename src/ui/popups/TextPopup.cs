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
    public Label TextMesh { get; } = Label("TextPopupView", Theme.Text).FontSize(30);

    public static Node Build(TextPopupView view) => view.TextMesh.Node;

    public override void ResetContentArea()
    {
        TextMesh.Emphasis = default;
        TextMesh.Color = Color.White;
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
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
        page.SetText(text);
        return page;
    }

    public void SetText(string? text) => Model.Text = text;

    public void SetColor(Color color) => TextMesh.Color = color;
}
