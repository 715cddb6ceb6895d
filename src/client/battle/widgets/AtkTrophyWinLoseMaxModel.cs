namespace KJGame.Client.Battle;

/// <summary>The trophies at stake for the attacker. The campaign has none.</summary>
public sealed class AtkTrophyWinLoseMaxModel(GameSceneModel scene) : WidgetModel(scene)
{
    public int AtkTrohpiesWinMax => LevelModel.BattleField.Pkg.AtkTrohpiesWinMax;

    public int AtkTrohpiesLoseMax => LevelModel.BattleField.Pkg.AtkTrohpiesLoseMax;

    public override void InitFromLevel(LevelModel level)
    {
        base.InitFromLevel(level);
        Active = !level.IsNpc;
    }
}
