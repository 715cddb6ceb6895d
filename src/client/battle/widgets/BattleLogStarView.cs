using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A star that is simply there.</summary>
public sealed class BattleLogStarView : StarView
{
    public static Node Build(BattleLogStarView view) => Panel("Star", view.FullStar);
}
