namespace KJGame.Logic.Commands;

/// <summary>Notes that the player has seen the shop's new items.</summary>
public sealed class NewShopItemsSeenCommand : Command
{
    public const int ID = 532;

    public override int Id => ID;

    protected override void Apply(Level level) => level.Avatar.NewShopItemsSeen = true;
}
