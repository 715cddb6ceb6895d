/*
 * Carries a bare list of clans, using the same component type and null-entry error text as
 * AllianceSearchResponseMessage.
 */
namespace KJGame.Net;

/// <summary>The clans that the player could join.</summary>
public sealed class JoinableAllianceListResponseMessage : WireMessage
{
    public ClanCompleteMessageComponent[] Clans = [];

    public override ushort Id => 24304;

    protected override void Transfer(Wire wire)
    {
        wire.Components(ref Clans, "Encountered null CompleteClanMessageComponent.");
    }
}
