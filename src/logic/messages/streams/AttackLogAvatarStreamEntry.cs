namespace KJGame.Logic.Messages;

/// <summary>The log of an attack that the player made.</summary>
public sealed class AttackLogAvatarStreamEntry : BattleLogAvatarStreamEntry
{
    public const int ID = 7;

    public override int Id => ID;

    public AttackLogAvatarStreamEntryPkg ToPkg(AttackLogAvatarStreamEntryPkg? convertPkg)
    {
        var pkg = Pkg.NewIfNull(convertPkg);
        base.ToPkg(pkg);
        return pkg;
    }
}
