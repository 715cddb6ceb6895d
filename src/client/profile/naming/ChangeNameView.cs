/*
 * Shows the rename dialog and filters what is typed into it. Constructor sets up what stays the
 * same, the field's limit, validator and placeholder, while InitChangeNameView refreshes the rest
 * from the model, which must have been initialised before. From then on Model_PropertyChanged
 * redraws the error line and the button as the controller changes the model.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A header, a line of advice, the name being typed, what is wrong with it and the confirm button.</summary>
public sealed class ChangeNameView : KJGameDialogContentView<ChangeNameModel>
{
    private const char Blank = ' ';

    public Label HeaderText { get; } = Label("Header", Theme.Subheading).OneLine();

    public Label InfoText { get; } = Label("Info", Theme.Body);

    public Label CooldownInfoText { get; } = Label("CooldownInfo", Theme.Body);

    public Label InvalidNameText { get; } = Label("InvalidName", Theme.Body).OneLine();

    public TextField InputField { get; } = TextField("InputField", Theme.Subheading, "kit_field");

    public SimpleButton Button { get; } = Kit.Button("ConfirmName", ButtonColor.Green, "");

    public static Node Build(ChangeNameView view) =>
        Column("ChangeNameView", Theme.Gap,
                view.HeaderText.Size(0, 56),
                Panel("Advice", new Vector2(0, 96), view.InfoText.Stretch(), view.CooldownInfoText.Stretch()),
                view.InputField.Size(760, 96),
                view.InvalidNameText.Size(0, 48),
                view.Button)
            .Align(Edge.Center).Padding(Theme.Padding, Theme.Gap).Node;

    /// <summary>A name never starts with a blank, and never takes two blanks in a row.</summary>
    public static char ValidateInput(string text, int charIndex, char addedChar) =>
        addedChar != Blank || (charIndex > 0 && text[charIndex - 1] != Blank) ? addedChar : '\0';

    public override void Constructor(ChangeNameModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        InputField.CharacterLimit = ChangeNameModel.NameMaxLength;
        InputField.Validator = ValidateInput;
        InvalidNameText.Text = "";
        InputField.Placeholder.Text = model.PlaceholderText;
    }

    public void InitChangeNameView()
    {
        // Called directly, because the model's reset clears its fields without raising a change.
        UpdateInvalidInput();
        Button.SetTitle(Model.ButtonText);
        InfoText.Text = Model.InfoText;
        // With a rename count of 0 the general advice is shown, and from 1 on the cooldown advice.
        InfoText.Node.Active = Model.InfoEnabled;
        CooldownInfoText.Text = Model.CooldownInfoText;
        CooldownInfoText.Node.Active = Model.ChangeNameCooldownInfoEnabled;
        UpdateButton();
        HeaderText.Text = Model.HeaderText;
        InputField.Text = "";
    }

    /// <summary>When the field takes the keyboard, the caret goes to the end of the name.</summary>
    public void OnSelectInput() => InputField.Select(InputField.Text.Length, InputField.Text.Length);

    public override void ResetContentArea()
    {
        InvalidNameText.Text = "";
        InputField.Text = "";
        InputField.Blur();
        base.ResetContentArea();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        switch (args.PropertyName)
        {
            case nameof(Model.InvalidInputText):
                UpdateInvalidInput();
                break;
            case nameof(Model.ButtonEnabled):
                UpdateButton();
                break;
        }
    }

    private void UpdateInvalidInput()
    {
        InvalidNameText.Text = Model.InvalidInputText ?? "";
        InvalidNameText.Color = Model.InvalidNameLabelColor;
    }

    private void UpdateButton() => Button.IsEnabled = Model.ButtonEnabled;
}
