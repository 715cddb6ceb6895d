/*
 * Carries a village as compressed JSON, with its home id and timers. A sender builds it from a
 * level, which serialises the village at that moment; a receiver has Transfer fill it and then
 * calls Overwrite to parse the JSON into a level. Both documents are optional on the wire, yet
 * Overwrite throws when VillageJson is null.
 */
namespace KJGame.Logic.Messages;

/// <summary>One village on the wire: its JSON document, compressed, and a few timers.</summary>
public sealed class VillageMessageComponent : WireComponent
{
    public long HomeId;
    public TimeSpan ShieldDuration;
    public TimeSpan GuardDuration;
    public TimeSpan VipDuration;
    public int Unknown1;
    public string? VillageJson;
    public string? EventJson;

    public VillageMessageComponent()
    {
    }

    public VillageMessageComponent(Level level)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(Level));
        // Only the id, shield and village come from the level; the other timers and EventJson keep
        // their defaults unless the caller sets them.
        HomeId = level.Avatar.Id;
        ShieldDuration = level.Avatar.ShieldDuration;
        VillageJson = level.Village.ToJson();
    }

    /// <summary>Replaces the level's village. Apply the avatar first: a village is read against its owner.</summary>
    public void Overwrite(Level level) =>
        level.Village = Village.FromJson(VillageJson ?? throw NoDocument(), level);

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref HomeId);
        wire.Field(ref ShieldDuration);
        wire.Field(ref GuardDuration);
        wire.Field(ref VipDuration);
        wire.Field(ref Unknown1);
        TransferDocument(wire, ref VillageJson);
        TransferDocument(wire, ref EventJson);
    }

    private static InvalidMessageException NoDocument() => new("No data was provided about Village.");

    private static void TransferDocument(Wire wire, ref string? document)
    {
        // While reading, the argument is ignored and the result is the flag from the wire.
        var present = wire.Flag(document is not null);
        if (wire.IsReading)
        {
            document = present ? ReadDocument(wire.Reader) : null;
        }
        else if (document is not null)
        {
            wire.Writer.WriteCompressedText(document);
        }
    }

    private static string? ReadDocument(MessageReader reader)
    {
        // A null block contradicts the flag and throws, but an empty one counts as no document.
        var block = reader.ReadBytes() ?? throw NoDocument();
        return block.Length == 0 ? null : CompressedText.Unpack(block);
    }
}
