using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The layout that the interfaces of an attack and of a replay share.</summary>
public static class BattleHud
{
    public const float BarHeight = 200;

    /// <summary>The left end of the army bar, which the food counter lies on.</summary>
    public const float FoodWidth = 164;

    /// <summary>The height at which the buttons over the army bar stand.</summary>
    public const float AboveBar = BarHeight + Theme.Gap;

    /// <summary>From the top of the screen to the loot under a player's name.</summary>
    public const float BelowPlayer = 140;

    public static readonly Vector2 ButtonSize = new(260, 96);

    private const float StarSize = 76;

    public static StarGroupView Stars() => StarGroupView.InRow<BattleStarView>(BattleStarView.Build, StarSize);

    /// <summary>The stars over the damage, at the right edge.</summary>
    public static Node Score(StarGroupView stars, OverallDamageView damage, float y) =>
        Kit.DarkPanel("Score", damage.Anchor(Edge.Bottom, 0, 8), stars.Anchor(Edge.Top, 0, -12))
            .PassThrough()
            .Size(280, 200)
            .Anchor(Edge.BottomRight, -Theme.Gap, y)
            .Node;

    /// <summary>A player's level, name and season badge on one line.</summary>
    public static Node Player(string name, INodeHolder level, AvatarNameView playerName, AvatarSeasonBadgeView badge) =>
        Panel(name, new Vector2(450, 120),
            level.Anchor(Edge.Left),
            playerName.Anchor(Edge.Left, 126, -10),
            badge.Anchor(Edge.Right));

    /// <summary>Names the side that a <see cref="Player"/> is on.</summary>
    public static Label SideTitle() =>
        Label("Side", Theme.Small).Tint(Theme.Gold).AlignLeft().OneLine().Size(250, 34).Anchor(Edge.Left, 126, 28);

    public static BattleFoodView Food() =>
        Embed<BattleFoodView>(BattleFoodView.Build).Anchor(Edge.BottomLeft, Theme.TightGap, 26);
}
