namespace KJGame.Logic.Messages;

/// <summary>A chat line in the clan stream.</summary>
public sealed class ChatAllianceStreamEntry : AllianceStreamEntry
{
    public const int ID = 2;

    public string? MessageText;

    public override int Id => ID;

    protected override void Transfer(Wire wire)
    {
        base.Transfer(wire);
        wire.Field(ref MessageText);
    }
}
