/*
 * Checks the new name and the cooldown, then sets the name, the next cooldown and the count, and
 * tells listeners last. NameChangedCount decides whether the cooldown matters: at 0 it is neither
 * checked nor started, at 1 the change starts one, and the change after that is the first that has
 * to wait for it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Renames the player. Every change but the first starts a cooldown.</summary>
public sealed class ChangeAvatarNameCommand : Command
{
    public const int ID = 3;

    private const string CooldownDaysKey = "CHANGE_NAME_COOLDOWN_DAYS";

    public override int Id => ID;

    public string? NewName { get; set; }

    protected override TickPlace TickPlace => TickPlace.NotCarried;

    protected override void Transfer(CommandWire wire) => NewName = wire.String(NewName);

    protected override void Apply(Level level)
    {
        if (string.IsNullOrEmpty(NewName))
        {
            throw new InvalidOperationException($"Invalid name. Read: '{NewName}'");
        }

        Avatar avatar = level.Avatar;
        DateTime now = level.Clock.UtcNow();
        // Taken before the count goes up, because both the check and the start of the cooldown
        // depend on the old count.
        bool changedBefore = avatar.NameChangedCount > 0;
        if (changedBefore && avatar.ChangeNameEndDate > now)
        {
            throw new InvalidOperationException(
                $"Change name is in cooldown. Cooldown endDate: {avatar.ChangeNameEndDate:u}");
        }

        // The name goes first: the avatar may still refuse it.
        string previousName = avatar.Name;
        avatar.Name = NewName;
        if (changedBefore)
        {
            avatar.ChangeNameEndDate = now.AddDays(level.Assets.Global(CooldownDaysKey).NumberValue);
        }

        avatar.NameChangedCount++;
        // Emitted after the increment, so the first change reports a count of 1.
        avatar.GlobalEvents.Emit(Channel.AvatarNameChanged, new AvatarChangedNameEventArgs
        {
            PreviousName = previousName,
            NewName = NewName,
            NameChangedCount = avatar.NameChangedCount,
            GemsCost = 0,
        });
    }
}
