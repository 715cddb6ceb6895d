/*
 * Carries a chat line and its author, and ends with an optional clan that AuthorClan reads or
 * writes behind a flag.
 */
namespace KJGame.Net;

/// <summary>A line of the public chat, with its author. An author without a clan reads as having an empty one.</summary>
public sealed class ChatMessageServerMessage : WireMessage
{
    public string? Message;
    public string? Name;
    public int ExpLevels;
    public int League;
    public long UserId;
    public long HomeId;
    public Clan? Alliance;

    public override ushort Id => 24715;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Message);
        wire.Field(ref Name);
        wire.Field(ref ExpLevels);
        wire.Field(ref League);
        wire.Field(ref UserId);
        wire.Field(ref HomeId);
        AuthorClan(wire);
    }

    private void AuthorClan(Wire wire)
    {
        (long id, string? name, int badge) = (Alliance?.Id ?? 0, Alliance?.Name, Alliance?.Badge ?? 0);
        // The three clan fields are on the wire only when the flag is set; otherwise the body ends
        // here.
        if (wire.Flag(Alliance is not null))
        {
            wire.Field(ref id);
            wire.Field(ref name);
            wire.Field(ref badge);
        }

        if (wire.IsReading)
        {
            // Built even when the flag was clear: a fresh message then gets a clan with id 0, an
            // empty name and badge 0, not null.
            Alliance = new Clan { Id = id, Name = name ?? "", Badge = badge };
        }
    }
}
