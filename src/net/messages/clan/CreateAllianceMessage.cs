/*
 * Carries a new clan's name and settings. The layout is close to ChangeAllianceSettingMessage but
 * not equal: it starts with the name and has no integer between description and badge.
 */
namespace KJGame.Net;

/// <summary>Founds a clan.</summary>
public sealed class CreateAllianceMessage : WireMessage
{
    public string? Name;
    public string? Description;
    public int Badge;
    public int InviteType;
    public int RequiredTrophy;
    public int WarFrequency;
    public int Origin;
    public bool WarLogPublic;

    public override ushort Id => 14301;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Name);
        wire.Field(ref Description);
        wire.Field(ref Badge);
        wire.Field(ref InviteType);
        wire.Field(ref RequiredTrophy);
        wire.Field(ref WarFrequency);
        wire.Field(ref Origin);
        wire.Field(ref WarLogPublic);
    }
}
