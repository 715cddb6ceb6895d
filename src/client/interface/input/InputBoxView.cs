/*
 * Shows a header and a text field, and keeps the header in step with the model. Setting up the
 * content area empties the field and copies the header; later header changes arrive through
 * Model_PropertyChanged. A null header is shown as empty text.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Interface;

/// <summary>A header over one text field.</summary>
public sealed class InputBoxView : KJGameDialogContentView<InputBoxModel>
{
    public Label Header { get; } = Label("Header", Theme.Subheading);

    public TextField InputField { get; } = TextField("InputField", Theme.Subheading, "kit_field");

    public static Node Build(InputBoxView view) =>
        Panel("InputBoxView",
            view.Header.Size(760, 60).Anchor(Edge.Center, 0, 70),
            view.InputField.Size(760, 96).Anchor(Edge.Center, 0, -24));

    public override void InitContentAreaView()
    {
        base.InitContentAreaView();
        InitLoginAsView();
    }

    /// <summary>Empties the field and shows the header, for each use.</summary>
    public void InitLoginAsView()
    {
        InputField.Text = "";
        Header.Text = Model.Header ?? "";
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // Only the label is updated here, so a header that changes while the page is open leaves
        // the typed text alone.
        if (args.PropertyName == nameof(Model.Header))
        {
            Header.Text = Model.Header ?? "";
        }
    }
}
