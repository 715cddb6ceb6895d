using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>One line of an option list. <see cref="Clear"/> returns it to its empty look.</summary>
public abstract class OptionEntryView : NodeComponent
{
    protected const float EntryHeight = 124;

    public VeyraAssetManager Assets { get => field.Bound(); private set; }

    public bool Active
    {
        get => Node.Active;
        set
        {
            if (Node.Active != value)
            {
                Node.Active = value;
            }
        }
    }

    public void Constructor(VeyraAssetManager assets)
    {
        Assets = assets ?? throw new ArgumentNullException(nameof(VeyraAssetManager));
        Clear();
    }

    public virtual void Clear()
    {
    }
}

/// <summary>The heading of a group of options.</summary>
public sealed class TitleOptionEntryView : OptionEntryView
{
    private readonly Label _titleText = Label("Title", Theme.Heading).OneLine();

    public static Node Build(TitleOptionEntryView view) =>
        Panel("TitleOptionEntry", new Vector2(0, 72), view._titleText.Stretch());

    /// <summary>No text hides the whole entry.</summary>
    public void SetTitle(string? titleText)
    {
        _titleText.Text = titleText ?? "";
        Active = titleText is not null;
    }

    public override void Clear() => SetTitle(null);
}

/// <summary>An option that is only a button.</summary>
public class ButtonOptionEntryView : OptionEntryView
{
    public const string DefaultBackground = "gui_green_button";

    public SimpleButton Button { get; } = Kit.Button("Button", ButtonColor.Green, "");

    public SimpleButton.ButtonClickedEvent OnButtonClick => Button.onClick;

    public static Node Build(ButtonOptionEntryView view) =>
        Panel("ButtonOptionEntry", new Vector2(0, EntryHeight), view.Button.Size(Theme.WideButtonSize));

    public void SetButtonText(string? text) => Button.SetTitle(text);

    public void SetButtonIcon(Sprite? sprite) => Button.SetIcon(sprite);

    /// <summary>None brings back the green of a usable option.</summary>
    public void SetButtonBackground(Sprite? sprite) =>
        Button.SetBackground(sprite ?? Assets.SpriteIn(UiTemplates.Bundle, DefaultBackground));

    /// <summary>Only the look: a disabled-looking button still takes taps.</summary>
    public void SetButtonEnabled(bool enabled) => Button.IsEnabled = enabled;

    public override void Clear() => ClearButton();

    protected void ClearButton()
    {
        Button.onClick.RemoveAllListeners();
        SetButtonEnabled(true);
        SetButtonBackground(null);
        SetButtonText(null);
        SetButtonIcon(null);
    }
}

/// <summary>An option with an icon and a label on the left and its button on the right.</summary>
public sealed class LabelButtonOptionEntryView : ButtonOptionEntryView
{
    private readonly Image _labelIcon = Image("LabelIcon").Size(Theme.IconSize);
    private readonly Label _labelText = Label("LabelText", Theme.Subheading).OneLine().AlignLeft();

    public LabelButtonOptionEntryView() => LabelImageText = new(_labelIcon, _labelText);

    public ImageTextPair LabelImageText { get; }

    public static Node Build(LabelButtonOptionEntryView view) =>
        Kit.ListRow("LabelButtonOptionEntry",
                Row("Label", Theme.Gap, view._labelIcon, view._labelText.Flexible())
                    .Stretch(Theme.Padding, 0, Theme.WideButtonSize.X + 2 * Theme.Padding, 0)
                    .Set(row => row.SqueezesLabels = true)
                    .With(view.LabelImageText),
                view.Button.Size(Theme.WideButtonSize).Anchor(Edge.Right, -Theme.Gap))
            .Size(0, EntryHeight + Theme.Gap).Node;

    /// <summary>No text hides the label.</summary>
    public void SetLabelText(string? text) => _labelText.ShowText(text);

    /// <summary>No sprite hides the icon.</summary>
    public void SetLabelIcon(Sprite? sprite) => _labelIcon.ShowSprite(sprite);

    public override void Clear()
    {
        SetLabelText(null);
        SetLabelIcon(null);
        ClearButton();
    }
}
