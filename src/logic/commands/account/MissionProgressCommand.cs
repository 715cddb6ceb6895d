/*
 * Checks the mission id, adds a slot for it to the avatar and then announces it on the
 * MissionCompleted channel.
 */
namespace KJGame.Logic.Commands;

/// <summary>Records a completed mission.</summary>
public sealed class MissionProgressCommand : Command
{
    public const int ID = 519;

    public override int Id => ID;

    public int MissionDataId { get; set; }

    protected override void Transfer(CommandWire wire) => MissionDataId = wire.Int32(MissionDataId);

    protected override void Apply(Level level)
    {
        // Called for its exception alone: an unknown id stops here, before the slot is added.
        level.RequireData<MissionData>(MissionDataId);
        Avatar avatar = level.Avatar;
        avatar.MissionProgess.Add(new MissionProgressSlot(MissionDataId));
        MissionCompletedEventArgs args = avatar.GarbageFriendlyEventArgs.MissionProgressedEventArgs;
        // The args object comes from the avatar, so the id must be set before Emit.
        args.MissionId = MissionDataId;
        avatar.GlobalEvents.Emit(Channel.MissionCompleted, args);
    }
}
