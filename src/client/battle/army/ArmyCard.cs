using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The face of an army slot: a unit's portrait with its level, number, price in food and ability.</summary>
public sealed class ArmyCard : NodeComponent
{
    /// <summary>The size that it is laid out for. Scale it to show it smaller.</summary>
    public static readonly Vector2 Size = new(134, 164);

    // Gathered anew at each call, since a card's pictures may change, into a list that is kept for the next.
    private readonly List<Image> _images = [];

    public Image Icon { get; } = Image("Icon").Size(118, 118).PassThrough();

    public Label UpgradeLevelText { get; } = Label("Level", Theme.Small).FontSize(24).OneLine();

    public Label UnitAmountText { get; } = Label("Amount", Theme.Text).OneLine();

    public ImageTextPair FoodCost { get; } = Kit.IconText("FoodCost", style: Theme.Small);

    /// <summary>Inactive until an ability is shown.</summary>
    public Image AbilityIcon { get; } = Image("Ability").Size(46, 46).PassThrough().Inactive();

    public static ArmyCard Create(int kind)
    {
        var card = new ArmyCard();
        card.FoodCost.Image.Size(34, 34);
        return Kit.Card("Card", ColorOf(kind),
                card.Icon.Anchor(Edge.Center, 0, 2),
                card.UnitAmountText.Size(90, 40).Anchor(Edge.TopRight, -10, -4).AlignRight(),
                Image("LevelBadge", "gui_level_badge", card.UpgradeLevelText.Stretch(0, 0, 0, 4))
                    .PassThrough().Size(44, 44).Anchor(Edge.BottomLeft, 4, 8),
                card.FoodCost.Anchor(Edge.BottomRight, -10, 6),
                card.AbilityIcon.Anchor(Edge.TopLeft, 2, -2))
            .Size(Size)
            .As(card);
    }

    /// <summary>Drains the colour from every picture of the card, or gives it back.</summary>
    public void SetGreyed(bool greyed)
    {
        Node.CollectInChildren(_images, includeInactive: true);
        foreach (var image in _images)
        {
            image.Material = greyed ? Material.Greyscale : null;
        }

        _images.Clear();
    }

    private static CardColor ColorOf(int kind) => kind switch
    {
        ArmyKind.Beast => CardColor.Green,
        ArmyKind.Spell => CardColor.Purple,
        ArmyKind.Hero => CardColor.Gold,
        _ => CardColor.Blue,
    };
}
