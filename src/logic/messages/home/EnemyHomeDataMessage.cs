/*
 * Carries what a client needs to start an attack: the target village, its owner's avatar and the
 * attacker's avatar. One Transfer list serves reading and writing, so its order is the wire
 * format. The three components must be set before a write, while a read creates them.
 */
namespace KJGame.Logic.Messages;

/// <summary>The village to attack, with the attacker's own profile.</summary>
public sealed class EnemyHomeDataMessage : WireMessage
{
    public TimeSpan LastVisit;
    public string? Unknown1;
    public DateTime LastTickDate;
    public VillageMessageComponent? EnemyVillageData;
    public AvatarMessageComponent? EnemyAvatarData;
    public AvatarMessageComponent? OwnAvatarData;

    /// <summary>The campaign village's data id; 0 for a player's village.</summary>
    public int NpcDataId;

    public int NpcAreaId;
    public int Unknown2;
    public int Unknown3;
    public byte Unknown4;

    public override ushort Id => 24107;

    protected override void Transfer(Wire wire)
    {
        wire.Require(EnemyVillageData);
        // The given name replaces the argument's own text, so a null here reports
        // "EnemyHomeAvatarData cannot be null."
        wire.Require(EnemyAvatarData, "EnemyHomeAvatarData");
        wire.Require(OwnAvatarData);

        wire.Field(ref LastVisit);
        wire.Field(ref Unknown1);
        wire.Field(ref LastTickDate);
        wire.Component(ref EnemyVillageData);
        wire.Component(ref EnemyAvatarData);
        wire.Component(ref OwnAvatarData);
        wire.Field(ref NpcDataId);
        wire.Field(ref NpcAreaId);
        wire.Field(ref Unknown2);
        wire.Field(ref Unknown3);
        wire.Field(ref Unknown4);
    }
}
