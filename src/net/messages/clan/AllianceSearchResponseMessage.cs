/*
 * Carries a search text followed by the clans found, and supplies the error text for a null entry
 * in the list.
 */
namespace KJGame.Net;

/// <summary>The clans that a search found.</summary>
public sealed class AllianceSearchResponseMessage : WireMessage
{
    public string? TextSearch;
    public ClanCompleteMessageComponent[] Clans = [];

    public override ushort Id => 24310;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref TextSearch);
        wire.Components(ref Clans, "Encountered null CompleteClanMessageComponent.");
    }
}
