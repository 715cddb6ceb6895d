using static KJGame.Engine.Elements;

namespace KJGame.UI;

// Surfaces fill their parent until they are sized.
public static partial class Kit
{
    private const float HeadingHeight = 60;
    private const float GrooveHeight = 6;
    private const float StripHeight = 72;

    private static readonly Vector2 BarSize = new(368, 48);
    private static readonly Vector2 BadgeSize = new(58, 58);

    /// <summary>Paper in a wooden rim, like a dialog's face.</summary>
    public static Image Paper(string name, params INodeHolder?[] children) =>
        SlicedImage(name, "gui_dialog_background", children);

    /// <summary>A well sunk into paper.</summary>
    public static Image Inset(string name, params INodeHolder?[] children) => SlicedImage(name, "kit_inset", children);

    /// <summary>A dark, translucent plate for lettering over the battle field.</summary>
    public static Image DarkPanel(string name, params INodeHolder?[] children) =>
        SlicedImage(name, "kit_dark_panel", children);

    public static Image ListRow(string name, params INodeHolder?[] children) =>
        SlicedImage(name, "gui_dialog_bar", children);

    public static Image Card(string name, params INodeHolder?[] children) => Card(name, CardColor.Cream, children);

    public static Image Card(string name, CardColor color, params INodeHolder?[] children) =>
        SlicedImage(name, SpriteOf(color), children);

    /// <summary>The title of a section on paper, over a groove.</summary>
    public static Label Heading(string name, string? text = null) =>
        Label(name, Theme.Subheading, text ?? "").OneLine()
            .Containing(Separator().Dock(Edge.Bottom, GrooveHeight))
            .Dock(Edge.Top, HeadingHeight);

    /// <summary>The orange title along the top of a card.</summary>
    public static ImageTextPair Strip(string name, string? text = null) =>
        Pair(SlicedImage(name, "gui_header_small").Dock(Edge.Top, StripHeight),
            Label("Text", Theme.Text, text ?? "").Stretch(Face).OneLine());

    /// <summary>The big red ribbon that announces an outcome.</summary>
    public static ImageTextPair Ribbon(string name, string? text = null) =>
        Pair(Image(name, "gui_big_red_ribbon"),
            Label("Text", Theme.Title, text ?? "").Stretch(110, 16, 110, 44).OneLine());

    /// <summary>A groove across its parent or its column.</summary>
    public static Image Separator(string name = "Separator") =>
        SlicedImage(name, "gui_separator").Span(0, 0.5f, 1, 0.5f, new Insets(0, -GrooveHeight / 2)).PassThrough();

    public static FillBar Bar(string name, BarColor color = BarColor.Green)
    {
        var bar = new FillBar(SlicedImage("Fill", SpriteOf(color)).PassThrough(), Label("Text", Theme.Small).OneLine());
        return SlicedImage(name, "gui_bar", Panel("Trough", bar.Fill).Stretch(Theme.BarInset), bar.Text)
            .Size(BarSize).As(bar);
    }

    /// <summary>A red count on its parent's upper right corner.</summary>
    public static CountBadge Badge(string name = "Badge")
    {
        var badge = new CountBadge(Label("Text", Theme.Small).Stretch(4, 2, 4, 6).OneLine());
        return SlicedImage(name, "gui_notification_badge", badge.Text).PassThrough()
            .Size(BadgeSize).Anchor(Edge.TopRight, 12, 12).Inactive().As(badge);
    }

    /// <summary>An icon followed by a text, as wide as the two need.</summary>
    public static ImageTextPair IconText(string name, string? icon = null, TextStyle? style = null)
    {
        const float IconToTextSize = 1.4f;
        style ??= Theme.Number;
        var side = style.Size * IconToTextSize;
        var pair = new ImageTextPair(Image("Icon", icon).Size(side, side), Label("Text", style).OneLine());
        return Row(name, Theme.TightGap, pair.Image, pair.Text).Size(0, side).As(pair);
    }

    public static string SpriteOf(CardColor color) => color switch
    {
        CardColor.Blue => "gui_item_background",
        CardColor.Grey => "kit_card_grey",
        CardColor.Purple => "kit_card_purple",
        CardColor.Gold => "kit_card_gold",
        CardColor.Green => "kit_card_green",
        _ => "kit_card",
    };

    public static string SpriteOf(BarColor color) => color switch
    {
        BarColor.Green => "gui_green_bar_fill",
        BarColor.Blue => "gui_blue_bar_fill",
        BarColor.Red => "gui_red_bar_fill",
        BarColor.Yellow => "gui_yellow_bar_fill",
        BarColor.Purple => "gui_purple_bar_fill",
        BarColor.Teal => "kit_teal_bar_fill",
        BarColor.Orange => "kit_orange_bar_fill",
        _ => "kit_white_bar_fill",
    };

    private static ImageTextPair Pair(Image plate, Label text) =>
        plate.Containing(text).As(new ImageTextPair(plate, text));
}
