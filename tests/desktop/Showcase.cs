/*
 * Builds a fixed scene that tests can draw and compare: tinted sprites, two materials, a particle
 * emitter and a canvas with lists, grids, text, a text field and buttons. Build puts the whole
 * tree together, and the small helpers below make its repeated pieces. Positions, sizes and names
 * are constants on which a test may rely, so moving or renaming a node changes what such a test
 * sees. The one thing that comes from outside is the callback for taps.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Desktop.Tests;

/// <summary>A scene with one of everything the engine draws, each at a known place.</summary>
internal static class Showcase
{
    /// <summary>
    /// Public so that a test can tell bare background from something drawn on it.
    /// </summary>
    public static readonly Color Grass = Color.Hex(0x85BB48);

    /// <summary>
    /// Holds what text drawing must cope with at once: wrapping, a colour tag in mid-sentence, and
    /// letters beyond ASCII. It is shown twice, in a box of fixed size and in a label whose height
    /// is given as 0.
    /// </summary>
    private const string Story =
        "Long lines wrap at the edge, keep their <color=#FFD23F>colours</color> and their outline: déjà vu, Ærø!";

    /// <summary>
    /// The callback receives the title of the button tapped, "Battle" or "Shop". Front and Back are
    /// neighbours with orders 2 and 1, so the order and not the place in the tree decides which
    /// covers the other. The list's twelve rows of 110 come to 1320 in a view of 400, so there is
    /// something to scroll.
    /// </summary>
    public static Node Build(Action<string> tapped) =>
        Group("Showcase",
            Group("Camera").With(new Camera { OrthographicSize = 5.4f, Background = Grass }),
            Disc("Front", Color.Red, order: 2).Offset(-7, 3),
            Disc("Back", Color.Blue, order: 1).Offset(-6, 3),
            Disc("Doubled", new Color(0.5f, 0.25f, 0), order: 0).Offset(-3, 3).Shaded(Material.Doubled),
            Disc("Grey", Color.Green, order: 0).Offset(0, 3).Shaded(Material.Greyscale),
            Emitter("Sparks", Sparks).Offset(3, 3).Set(emitter => emitter.PlaysAtOnce = true),
            ScreenCanvas("Interface", 1000,
                ResourceBar().Anchor(Edge.TopRight, -Theme.Margin, -Theme.Margin),
                Scroll("List", Axis.Vertical, Column("Rows", 10, Repeat(12, ListRow)).StretchAcross())
                    .Size(400, 400).Anchor(Edge.BottomLeft, 100, 200),
                Grid("Grid", new(120), 20, Repeat(6, Cell)).Columns(3).Anchor(Edge.BottomLeft, 600, 340),
                Box("Paper", Theme.Paper, Theme.Rounding, Label("Body", Theme.Body, Story).Stretch(Theme.Padding))
                    .Size(700, 170).Anchor(Edge.BottomLeft, 1100, 200),
                Label("Story", Theme.Heading, Story).Size(700, 0).Anchor(Edge.BottomLeft, 1100, 400),
                Label("Banner", Theme.Banner, "Victory!").Anchor(Edge.Top, 0, -20),
                Label("Small", Theme.Small, "Level 12 Gold Extractor 1d 4h").Anchor(Edge.Bottom, -150, 250),
                TextField("Name", Theme.Body).Size(500, 80).Anchor(Edge.Bottom, 0, 50),
                Button("Battle", Theme.Orange, tapped).Anchor(Edge.BottomLeft, Theme.Margin, Theme.Margin),
                Button("Shop", Theme.Green, tapped).Anchor(Edge.BottomRight, -Theme.Margin, Theme.Margin)));

    private static EmitterStyle Sparks => new()
    {
        Rate = 200,
        Loops = true,
        Life = 0.5f,
        Speed = (0, 2),
        Size = 0.6f,
        Color = Color.Red,
        IsAdditive = true,
    };

    /// <summary>
    /// Sprites share one sorting layer, which leaves the order given here to rank them.
    /// </summary>
    private static WorldSprite Disc(string name, Color color, int order) =>
        WorldSprite(name).Tint(color).Scale(1.5f).Sorted(SortingLayers.DefaultName, order)
            .Set(disc => disc.Sprite = StockSprites.RoundedBox);

    private static Image ListRow(int index) =>
        Box($"Row{index}", Theme.Blue, 0, Label("Text", Theme.Text, $"Row {index}")).Size(0, 110);

    /// <summary>
    /// Colour and clipping both follow from the index, so cells can be told apart: index 3 is gold
    /// with a clip of 36, index 4 purple with 48.
    /// </summary>
    private static Image Cell(int index) =>
        Box($"Cell{index}", index % 2 == 0 ? Theme.Purple : Theme.Gold).Clip(12 * index);

    /// <summary>
    /// The fill's rounding is 4 less than the bar's, as it lies inside it, and it is filled to 0.7
    /// so that a partly filled image is drawn too.
    /// </summary>
    private static Image ResourceBar() =>
        Box("Bar", Theme.Ink, Theme.Rounding,
            Box("Fill", Theme.Gold, Theme.Rounding - 4).Stretch(Theme.BarInset).Set(fill => fill.FillAmount = 0.7f),
            Label("Amount", Theme.Number, "12,450"))
        .Size(Theme.BarSize);

    /// <summary>
    /// The title serves three times: "Shop" names the node "ShopButton", is the text on it, and is
    /// what the callback gets.
    /// </summary>
    private static TapButton Button(string title, Color color, Action<string> tapped) =>
        Box($"{title}Button", color, Theme.Rounding, Label("Text", Theme.Button, title)).Size(Theme.ButtonSize)
            .As<TapButton>().Set(button => button.Tapped += () => tapped(title));
}
