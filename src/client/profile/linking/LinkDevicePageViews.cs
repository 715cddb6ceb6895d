/*
 * Lays out and fills the five pages of the device linking dialog. Each page view creates its
 * labels, fields and buttons as properties, its static Build arranges them into a node tree, and
 * Init copies the texts of the page's model into them. The Update methods rewrite what can change
 * while a page is open; Init calls them too, so the first showing and a later change take the same
 * path. Nothing here listens to a model: LinkDeviceView calls Init, passes changes on and calls
 * Clear when the dialog is reset.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The first page: a button for the device that plays the village, and one for the new device.</summary>
public sealed class LinkDeviceChoiceView : NodeComponent
{
    public Label ChoiceText { get; } = Label("ChoiceText", Theme.Body);

    public Label TabText { get; } = Label("TabText", Theme.Caption);

    /// <summary>
    /// The title is empty until Init sets it, because the text comes from the model's locales,
    /// which are not at hand when the property is initialised.
    /// </summary>
    public SimpleButton OldDeviceButton { get; } = Kit.Button("OldDevice", ButtonColor.Blue, "");

    public SimpleButton NewDeviceButton { get; } = Kit.Button("NewDevice", ButtonColor.Green, "");

    public static Node Build(LinkDeviceChoiceView view) =>
        Column("Choice", Theme.Gap,
                view.ChoiceText.Size(0, 110),
                Row("Devices", Theme.WideGap,
                        view.OldDeviceButton.Size(Theme.WideButtonSize), view.NewDeviceButton.Size(Theme.WideButtonSize))
                    .Align(Edge.Center).Size(0, Theme.ButtonSize.Y),
                view.TabText.Size(0, 90))
            .Align(Edge.Center).Padding(Theme.Padding, Theme.Gap).Node;

    public void Init(LinkDeviceChoiceModel model)
    {
        ChoiceText.Text = model.ChoiceText;
        TabText.Text = model.TabText;
        OldDeviceButton.SetTitle(model.OldDeviceButtonText);
        NewDeviceButton.SetTitle(model.NewDeviceButtonText);
    }

    /// <summary>
    /// The button titles stay, since the next Init overwrites them before the page is filled again.
    /// </summary>
    public void Clear() => ChoiceText.Text = TabText.Text = "";
}

/// <summary>The old device's page with the code and the time it has left.</summary>
public sealed class LinkDeviceCodeRequestView : NodeComponent
{
    public Label InstructionsLabel { get; } = Label("Instructions", Theme.Body);

    public Label EnterCodeLabel { get; } = Label("CodeLabel", Theme.Caption).OneLine();

    /// <summary>
    /// The with expression copies the theme's style, so the larger size applies to the code alone
    /// and the shared Banner style keeps its own.
    /// </summary>
    public Label CodeText { get; } = Label("Code", Theme.Banner with { Size = 76 }).OneLine();

    /// <summary>
    /// Aligned right while the time beside it is aligned left, so that the caption and the value
    /// meet in the middle of their row.
    /// </summary>
    public Label ExpireDateLabel { get; } = Label("ExpireLabel", Theme.Caption).OneLine().AlignRight();

    public Label ExpireDateRushTime { get; } = Label("TimeLeft", Theme.Subheading).OneLine().AlignLeft();

    public Label WarningLabel { get; } = Label("Warning", Theme.Caption with { Color = Theme.Red });

    public static Node Build(LinkDeviceCodeRequestView view) =>
        Column("CodeRequest", Theme.TightGap,
                view.InstructionsLabel.Size(0, 80),
                view.EnterCodeLabel.Size(0, 36),
                Kit.Inset("CodeWell", view.CodeText.Stretch()).Size(620, 110),
                Row("Validity", Theme.TightGap, view.ExpireDateLabel, view.ExpireDateRushTime)
                    .Align(Edge.Center).Size(0, 48),
                view.WarningLabel.Size(0, 80))
            .Align(Edge.Center).Padding(Theme.Padding, Theme.Gap).Node;

    public void Init(LinkDeviceCodeRequestModel model)
    {
        InstructionsLabel.Text = model.InstructionsText;
        EnterCodeLabel.Text = model.CodeLabelText;
        ExpireDateLabel.Text = model.ValidityLabelText;
        WarningLabel.Text = model.WarningText;
        // Code and time go through their own methods because they change at different moments: the
        // code when the model raises a change, the time with every update of the open page.
        UpdateCode(model);
        UpdateTimeLeft(model);
    }

    /// <summary>
    /// The model holds null until a code has been set and again after its Clear; the label is then
    /// empty.
    /// </summary>
    public void UpdateCode(LinkDeviceCodeRequestModel model) => CodeText.Text = model.Code ?? "";

    /// <summary>
    /// The text is worked out from the clock at each call and no property change announces that
    /// time has passed, so it has to be called repeatedly to count down. With 90 seconds left it
    /// formats 90 seconds; once the expiry date has passed it formats zero, because TimeLeft does
    /// not go below it.
    /// </summary>
    public void UpdateTimeLeft(LinkDeviceCodeRequestModel model) =>
        ExpireDateRushTime.Text = model.ExpireDateRushTime;

    public void Clear() => InstructionsLabel.Text = EnterCodeLabel.Text = CodeText.Text =
        ExpireDateLabel.Text = ExpireDateRushTime.Text = WarningLabel.Text = "";
}

/// <summary>The new device's page on which the code is typed.</summary>
public sealed class LinkDeviceEnterCodeView : NodeComponent
{
    public Label InstructionsLabel { get; } = Label("Instructions", Theme.Body);

    public Label EnterCodeLabel { get; } = Label("CodeLabel", Theme.Caption).OneLine();

    /// <summary>
    /// The limit and the placeholder depend on the length of the code, which only the model knows,
    /// so Init sets them.
    /// </summary>
    public TextField InputField { get; } = TextField("CodeInput", Theme.Subheading with { Size = 48 }, "kit_field");

    public SimpleButton TickButton { get; } = Kit.Button("AcceptCode", ButtonColor.Green, "");

    public static Node Build(LinkDeviceEnterCodeView view) =>
        Column("EnterCode", Theme.Gap,
                view.InstructionsLabel.Size(0, 100),
                view.EnterCodeLabel.Size(0, 36),
                view.InputField.Size(620, 100),
                view.TickButton)
            .Align(Edge.Center).Padding(Theme.Padding, Theme.Gap).Node;

    public void Init(LinkDeviceEnterCodeModel model)
    {
        InstructionsLabel.Text = model.InstructionsText;
        EnterCodeLabel.Text = model.CodeLabelText;
        TickButton.SetTitle(model.AcceptButtonText);
        InputField.CharacterLimit = model.CodeLength;
        // One zero for each character of the code: a length of 6 gives 000000, which shows the
        // player how much to type.
        InputField.Placeholder.Text = model.Placeholder;
        // Whatever was typed during an earlier showing must not be there when the page is filled
        // again.
        InputField.Text = "";
    }

    public void Clear()
    {
        InstructionsLabel.Text = EnterCodeLabel.Text = "";
        InputField.Text = "";
        // Emptying the text does not take the keyboard away from the field, so the focus is given
        // up separately.
        InputField.Blur();
    }
}

/// <summary>Whose village the new device will play, and the word to type to agree.</summary>
public sealed class LinkDeviceConfirmView : NodeComponent
{
    public Label InstructionsLabel { get; } = Label("Instructions", Theme.Body);

    public Label ConfirmLabel { get; } = Label("ConfirmText", Theme.Caption);

    public Label NameLabelText { get; } = Label("NameLabel", Theme.Caption).OneLine().AlignRight();

    public Label NameText { get; } = Label("Name", Theme.Subheading).OneLine().AlignLeft();

    public Label LevelLabelText { get; } = Label("LevelLabel", Theme.Caption).OneLine().AlignRight();

    public Label CastleLevelText { get; } = Label("CastleLevel", Theme.Subheading).OneLine().AlignLeft();

    public TextField InputField { get; } = TextField("WordInput", Theme.Subheading, "kit_field");

    public SimpleButton OkButton { get; } = Kit.Button("ConfirmLink", ButtonColor.Green, "");

    /// <summary>
    /// The first row holds two pairs of caption and value, name and castle level. The empty Gap
    /// group keeps the pairs apart by WideGap, while the two parts of a pair are only TightGap from
    /// each other.
    /// </summary>
    public static Node Build(LinkDeviceConfirmView view) =>
        Column("Confirm", Theme.TightGap,
                Row("Account", Theme.TightGap,
                        view.NameLabelText, view.NameText, Group("Gap").Size(Theme.WideGap, 0),
                        view.LevelLabelText, view.CastleLevelText)
                    .Align(Edge.Center).Size(0, 52),
                view.ConfirmLabel.Size(0, 56),
                view.InstructionsLabel.Size(0, 60),
                Row("Answer", Theme.Gap, view.InputField.Size(520, 96), view.OkButton)
                    .Align(Edge.Center).Size(0, Theme.ButtonSize.Y))
            .Align(Edge.Center).Padding(Theme.Padding, Theme.Gap).Node;

    /// <summary>Once: what the page always says.</summary>
    public void Construct(LinkDeviceConfirmModel model)
    {
        ConfirmLabel.Text = model.ConfirmText;
        OkButton.SetTitle(model.ButtonText);
        NameLabelText.Text = model.NameLabelText;
        LevelLabelText.Text = model.LevelLabelText;
        InputField.Placeholder.Text = model.InputPlaceholder;
    }

    public void Init(LinkDeviceConfirmModel model)
    {
        // Set here and not in Construct: the sentence has the confirm word built into it and is
        // put together anew for each showing.
        InstructionsLabel.Text = model.InstructionsText;
        UpdateAccount(model);
        InputField.Text = "";
    }

    /// <summary>
    /// Runs from Init and again whenever the confirm model raises a change, so an account that
    /// becomes known while the page is open still appears. Without a name the label is empty.
    /// </summary>
    public void UpdateAccount(LinkDeviceConfirmModel model)
    {
        NameText.Text = model.Name ?? "";
        // The model counts castle levels from 0 and players count from 1, so level 0 is shown as 1
        // and level 9 as 10.
        CastleLevelText.Text = KJGameVeyraUtils.NumberString(model.CastleLevel + 1);
    }

    /// <summary>
    /// Only the input is emptied. The captions set by Construct have to stay, because Init does not
    /// write them again; the name, the level and the instructions are overwritten by the next Init.
    /// </summary>
    public void Clear()
    {
        InputField.Text = "";
        InputField.Blur();
    }
}

/// <summary>A result or a refusal, with a button that closes the dialog.</summary>
public sealed class LinkDeviceMessageView : NodeComponent
{
    public Label TitleText { get; } = Label("Title", Theme.Subheading).OneLine();

    public Label MsgText { get; } = Label("Text", Theme.Body);

    public SimpleButton AcceptButton { get; } = Kit.Button("AcceptMessage", ButtonColor.Green, "");

    public static Node Build(LinkDeviceMessageView view) =>
        Column("Message", Theme.Gap, view.TitleText.Size(0, 60), view.MsgText.Size(0, 190), view.AcceptButton)
            .Align(Edge.Center).Padding(Theme.Padding, Theme.Gap).Node;

    public void Init(LinkDeviceMessageModel model)
    {
        UpdateTexts(model);
        AcceptButton.SetTitle(model.AcceptButtonText);
    }

    /// <summary>
    /// Title and text are separate properties of the model, and a change of either one rewrites
    /// both labels. A null becomes an empty label.
    /// </summary>
    public void UpdateTexts(LinkDeviceMessageModel model)
    {
        TitleText.Text = model.Title ?? "";
        MsgText.Text = model.Text ?? "";
    }

    public void Clear() => TitleText.Text = MsgText.Text = "";
}
