/*
 * Adds a text, an enemy name, the replay as a string and seven unnamed values to the common stream
 * entry.
 */
namespace KJGame.Logic.Messages;

/// <summary>A replay that a member shared with the clan.</summary>
public sealed class ReplayAllianceStreamEntry : AllianceStreamEntry
{
    public const int ID = 5;

    public int Unknown3;
    public int Unknown4;
    public int Unknown5;
    public byte Unknown6;
    public string? TextMessage;
    public string? EnemyName;
    public string? ReplayJson;
    public int Unknown7;
    public int Unknown8;
    public int Unknown9;

    public override int Id => ID;

    protected override void Transfer(Wire wire)
    {
        // The shared fields, which end with the entry's age, come first on the wire; moving this
        // call would shift both them and the fields below.
        base.Transfer(wire);
        wire.Field(ref Unknown3);
        wire.Field(ref Unknown4);
        wire.Field(ref Unknown5);
        wire.Field(ref Unknown6);
        wire.Field(ref TextMessage);
        wire.Field(ref EnemyName);
        wire.Field(ref ReplayJson);
        wire.Field(ref Unknown7);
        wire.Field(ref Unknown8);
        wire.Field(ref Unknown9);
    }
}
