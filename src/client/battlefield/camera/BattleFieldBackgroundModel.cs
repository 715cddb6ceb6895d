namespace KJGame.Client.Battlefield;

/// <summary>Says which land the battle field lies in.</summary>
public sealed class BattleFieldBackgroundModel(BattleFieldModel battleField)
{
    public BattleFieldModel BattleField => battleField;

    public bool IsNpc => battleField.Defender.IsNpc;
}
