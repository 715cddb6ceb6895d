namespace KJGame.Logic.Messages;

/// <summary>The log of a defence of the player's village.</summary>
public sealed class DefenseLogAvatarStreamEntry : BattleLogAvatarStreamEntry
{
    public const int ID = 2;

    public override int Id => ID;

    public DefenseLogAvatarStreamEntryPkg ToPkg(DefenseLogAvatarStreamEntryPkg? convertPkg)
    {
        var pkg = Pkg.NewIfNull(convertPkg);
        base.ToPkg(pkg);
        return pkg;
    }
}
