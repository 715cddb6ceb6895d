/*
 * Draws one label-and-value line and keeps it in step with its model. InfoDetailViewConstructor
 * binds the model and subscribes to it, the handler copies each changed text, and Init applies the
 * visibility.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>Draws a detail line: the label at the left, the value at the right.</summary>
public sealed class InfoDetailView : NodeComponent
{
    private const float Height = 46;
    /// <summary>
    /// The label takes the left 0.55 of the width and the value the remaining 0.45, so the two
    /// never overlap.
    /// </summary>
    private const float LabelShare = 0.55f;

    private readonly Label _labelText = Label("Label", Theme.Body).Tint(Theme.Muted);
    private readonly Label _valueText = Label("Value", Theme.Body);

    private InfoDetailModel Model { get => field.Bound(); set; }

    public static Node Build(InfoDetailView view) =>
        Panel("InfoDetail", new Vector2(0, Height),
            Box("Back", Theme.DarkPaper.WithAlpha(0.55f), Theme.Gap),
            view._labelText.Span(0, 0, LabelShare, 1, new Insets(Theme.Padding, 0, 0, 0)).AlignLeft().OneLine(),
            view._valueText.Span(LabelShare, 0, 1, 1, new Insets(0, 0, Theme.Padding, 0)).AlignRight().OneLine());

    public void InfoDetailViewConstructor(InfoDetailModel model)
    {
        Model = model;
        model.PropertyChanged += Model_PropertyChanged;
    }

    /// <summary>
    /// Resetting the model raises no event, so a line left inactive is hidden only by this call.
    /// </summary>
    public void Init() => UpdateActive();

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(InfoDetailModel.Active):
                UpdateActive();
                break;
            // The model raises its text changes under these constants, not under the property
            // names, so nameof would not match here.
            case InfoDetailModel.LabelChange:
                _labelText.Text = Model.LabelText ?? "";
                break;
            case InfoDetailModel.ValueChange:
                _valueText.Text = Model.ValueText ?? "";
                break;
        }
    }

    private void UpdateActive() => Node.Active = Model.Active;
}
