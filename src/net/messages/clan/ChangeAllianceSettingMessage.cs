/*
 * Carries the clan's settings as a whole, with no mark for which of them changed. The order of
 * Transfer is the layout, and the run of integers in its middle makes a swap easy to miss.
 */
namespace KJGame.Net;

/// <summary>Changes the clan's settings.</summary>
public sealed class ChangeAllianceSettingMessage : WireMessage
{
    public string? Description;
    public int Unknown1;
    public int Badge;
    public int InviteType;
    public int RequiredTrophies;
    public int WarFrequency;
    public int Location;
    public bool WarLogsPublic;

    public override ushort Id => 14316;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Description);
        wire.Field(ref Unknown1);
        wire.Field(ref Badge);
        wire.Field(ref InviteType);
        wire.Field(ref RequiredTrophies);
        wire.Field(ref WarFrequency);
        wire.Field(ref Location);
        wire.Field(ref WarLogsPublic);
    }
}
