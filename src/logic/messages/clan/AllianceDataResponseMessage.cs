/*
 * Carries message 24301, a clan's record with its description and member rows, through one
 * Transfer that serves both reading and writing, so the order of its calls is the wire format.
 */
namespace KJGame.Logic.Messages;

/// <summary>A clan with its description and members.</summary>
public sealed class AllianceDataResponseMessage : WireMessage
{
    public ClanCompleteMessageComponent? Clan;
    public string? Description;
    public int Unknown1;
    public long WarId;
    public int Unknown2;
    public byte Unknown3;
    public ClanMemberMessageComponent[] Members = [];
    public int Unknown4;
    public int Unknown5;

    public override ushort Id => 24301;

    protected override void Transfer(Wire wire)
    {
        // The clan is required, unlike Description, which may be null, and the check comes before
        // the first field moves.
        wire.Require(Clan);

        wire.Component(ref Clan);
        wire.Field(ref Description);
        wire.Field(ref Unknown1);
        wire.OptionalId(ref WarId);
        wire.Field(ref Unknown2);
        wire.Field(ref Unknown3);
        wire.Components(ref Members, "Encountered null ClanMemberMesasgeComponent.");
        wire.Field(ref Unknown4);
        wire.Field(ref Unknown5);
    }
}
