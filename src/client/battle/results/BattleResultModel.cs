namespace KJGame.Client.Battle;

/// <summary>The outcome of the battle that has just ended on the field.</summary>
public abstract class BattleResultModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public LevelModel Attacker => Scene.BattleField.Attacker;

    public LevelModel Defender => Scene.BattleField.Defender;

    public int Stars => Attacker.BattleStatistics.Pkg.Stars;

    public int OverallDamage => Attacker.BattleStatistics.Pkg.Score;
}
