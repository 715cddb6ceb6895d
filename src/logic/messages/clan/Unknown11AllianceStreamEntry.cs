namespace KJGame.Logic.Messages;

/// <summary>A clan-stream entry of which only a document is kept.</summary>
public sealed class Unknown11AllianceStreamEntry : AllianceStreamEntry
{
    public const int ID = 11;

    public string? UnknownJson;

    public override int Id => ID;

    protected override void Transfer(Wire wire)
    {
        base.Transfer(wire);
        wire.Field(ref UnknownJson);
        SkipTrailer(wire);
    }

    // Read and dropped; written as zeros, so that the entries behind this one stay readable.
    private static void SkipTrailer(Wire wire)
    {
        SkipNumber(wire);
        var isShort = wire.Flag(false);
        SkipNumber(wire);
        if (!isShort)
        {
            wire.Flag(false);
        }

        wire.Flag(false);
        SkipNumber(wire);
    }

    private static void SkipNumber(Wire wire)
    {
        var number = 0;
        wire.Field(ref number);
    }
}
