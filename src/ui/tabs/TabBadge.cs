using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>The state of the count on a tab's corner.</summary>
public sealed class TabBadgeModel : ObservableModel
{
    /// <summary>A new text shows the badge, and null hides it.</summary>
    public string? Text
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                Enabled = value is not null;
            }
        }
    }

    public string? BackgroundExportName { get; set => Set(ref field, value); }

    public bool Enabled { get; set => Set(ref field, value); }
}

/// <summary>The count on a tab's corner.</summary>
public sealed class TabBadgeView : NodeComponent
{
    private readonly Label _text = Label("Text", Theme.Small).Stretch(4, 2, 4, 6).OneLine();

    public static Node Build(TabBadgeView view) =>
        SlicedImage("TabBadgeView", null, view._text).PassThrough().Size(58, 58).Anchor(Edge.TopRight, 6, 16).Node;

    public void Show(TabBadgeModel model, Sprite? background)
    {
        _text.Text = model.Text ?? "";
        Node.Get<Image>().Sprite = background;
        Node.Active = model.Enabled;
    }
}

/// <summary>Sets the count on a tab's corner.</summary>
public sealed class TabBadgeController(TabBadgeModel model)
{
    public void SetText(string? text) => model.Text = text;

    public void SetEnabled(bool enabled) => model.Enabled = enabled;

    /// <summary>A sprite of the dialogs' tab bundle.</summary>
    public void SetBackground(string? exportName) => model.BackgroundExportName = exportName;
}
