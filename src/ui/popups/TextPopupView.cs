using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A popup's text, as tall as its lines.</summary>
public sealed class TextPopupView : ContentView<TextPopupModel>
{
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
        TextMesh.Emphasis = default;
        SetColor(Color.White);
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        TextMesh.Text = Model.Text ?? "";
    }
}
