/*
 * Carries message 24324, a clan with its description; Transfer checks Clan first although the
 * component moves last, after the text, two ints and the optional war id.
 */
namespace KJGame.Logic.Messages;

/// <summary>A clan with its description.</summary>
public sealed class AllianceFullEntryMessage : WireMessage
{
    public string? Description;
    public int Unknown1;
    public int Unknown2;
    public long WarId;
    public ClanCompleteMessageComponent? Clan;

    public override ushort Id => 24324;

    protected override void Transfer(Wire wire)
    {
        wire.Require(Clan);

        wire.Field(ref Description);
        wire.Field(ref Unknown1);
        wire.Field(ref Unknown2);
        wire.OptionalId(ref WarId);
        wire.Component(ref Clan);
    }
}
