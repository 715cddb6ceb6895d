using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>The shared look of the screens, as nouns for their templates.</summary>
public static partial class Kit
{
    private const string GemIcon = "gui_gem_icon";

    private static readonly Vector2 TileSize = new(160, 160);
    private static readonly Vector2 CaptionIconSize = new(64, 64);

    // The lowest pixels of a button's picture are its lip, so what lies on the face sits a little high.
    private static readonly Insets Face = new(16, 6, 16, 14);

    /// <summary>A button with a caption, an icon after it, or both. A long caption shrinks.</summary>
    public static SimpleButton Button(
        string name, ButtonColor color = ButtonColor.Green, string? text = null, string? icon = null) =>
        CaptionedFace(name, color, text, icon, Theme.Button, CaptionIconSize).Size(Theme.ButtonSize).AsButton();

    public static SimpleButton SmallButton(
        string name, ButtonColor color = ButtonColor.Green, string? text = null, string? icon = null) =>
        CaptionedFace(name, color, text, icon, Theme.Text, Theme.SmallIconSize).Size(Theme.SmallButtonSize).AsButton();

    /// <summary>A button whose caption is a cost, followed by the icon of the resource.</summary>
    public static SimpleButton PriceButton(string name, string icon = GemIcon, ButtonColor color = ButtonColor.Green) =>
        Button(name, color, "", icon);

    public static SimpleButton IconButton(string name, string? icon = null, ButtonColor color = ButtonColor.Blue) =>
        SquareButton(name, SpriteOf(color), icon);

    /// <summary>A large square button with its caption under its icon.</summary>
    public static SimpleButton TileButton(
        string name, string? icon = null, string? caption = null, ButtonColor color = ButtonColor.Blue) =>
        SlicedImage(name, SpriteOf(color),
                Panel("Container",
                    Image("Icon", icon).Stretch(12, 12, 12, 44).PassThrough(),
                    Label("Text", Theme.Small, caption ?? "").Dock(Edge.Bottom, 36, new Insets(8, 14)).OneLine()))
            .Size(TileSize).AsButton();

    public static SimpleButton CloseButton(string name = "CloseButton") =>
        SquareButton(name, "gui_close_background", "gui_close_icon");

    public static SimpleButton BackButton(string name = "BackButton") =>
        SquareButton(name, "gui_back_background", "gui_back_icon");

    public static SimpleButton InfoButton(string name = "InfoButton") => Image(name, "gui_info_round_icon").AsButton();

    public static SimpleButton PlusButton(string name = "PlusButton") => Image(name, "gui_plus_button").AsButton();

    /// <summary>A switch that is green while on and red while off.</summary>
    public static ToggleButton Toggle(string name, string? text = null, string? icon = null) =>
        Switch<ToggleButton>(name, ButtonColor.Red, ButtonColor.Green, text, icon);

    /// <summary>One of several choices under a <see cref="ButtonGroup"/>: orange while chosen, else blue.</summary>
    public static RadioButton Radio(string name, string? text = null, string? icon = null) =>
        Switch<RadioButton>(name, ButtonColor.Blue, ButtonColor.Orange, text, icon);

    /// <summary>The name of the sprite behind a button of some colour.</summary>
    public static string SpriteOf(ButtonColor color) => color switch
    {
        ButtonColor.Green => "gui_green_button",
        ButtonColor.Blue => "gui_blue_button",
        ButtonColor.Red => "gui_red_button",
        ButtonColor.Black => "gui_black_button",
        ButtonColor.Orange => "kit_orange_button",
        ButtonColor.Yellow => "kit_yellow_button",
        ButtonColor.Purple => "kit_purple_button",
        ButtonColor.Grey => "kit_grey_button",
        _ => "kit_white_button",
    };

    private static Image CaptionedFace(
        string name, ButtonColor color, string? text, string? icon, TextStyle style, Vector2 iconSize) =>
        SlicedImage(name, SpriteOf(color),
            Row("Container", Theme.TightGap,
                    Label("Text", style, text ?? "").OneLine()
                        .Set(label => label.Node.Active = text is not null || icon is null),
                    Image("Icon", icon).Size(iconSize).PassThrough().Set(image => image.Node.Active = icon is not null))
                .Stretch(Face).Set(row => row.SqueezesLabels = true));

    private static SimpleButton SquareButton(string name, string background, string? icon) =>
        SlicedImage(name, background, Panel("Container", Image("Icon", icon).Stretch(14, 10, 14, 18).PassThrough()))
            .Size(Theme.SquareButtonSize).AsButton();

    private static TToggle Switch<TToggle>(string name, ButtonColor off, ButtonColor on, string? text, string? icon)
        where TToggle : ToggleButton, new()
    {
        var toggle = CaptionedFace(name, off, text, icon, Theme.Button, CaptionIconSize)
            .Size(Theme.ButtonSize).AsButton<TToggle>();
        toggle.Sprites = new(
            Bundles.Sprite(SpriteOf(off)), Bundles.Sprite(SpriteOf(on)), Bundles.Sprite(SpriteOf(ButtonColor.Grey)));
        return toggle;
    }
}
