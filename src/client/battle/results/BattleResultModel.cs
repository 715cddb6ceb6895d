namespace KJGame.Client.Battle;

/// <summary>The outcome of the battle that has just ended on the field.</summary>
public abstract class BattleResultModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    private BattleFieldModel? _battleField;

    public BattleFieldModel BattleField => _battleField.Bound();

    public LevelModel Attacker => BattleField.Attacker;

    public LevelModel Defender => BattleField.Defender;

    public int Stars => Attacker.BattleStatistics.Pkg.Stars;

    public int OverallDamage => Attacker.BattleStatistics.Pkg.Score;

    public string HomeButtonLabelText => Locales.GetTextTID("TID_BUTTON_HOME");

    /// <summary>Takes the battle to show, for one use of the page.</summary>
    protected void SetBattleField(BattleFieldModel battleField) =>
        _battleField = battleField ?? throw new ArgumentNullException(nameof(battleField));
}
