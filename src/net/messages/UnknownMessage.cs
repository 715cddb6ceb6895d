namespace KJGame.Net;

/// <summary>Stands in for a message whose id no class claims.</summary>
public sealed class UnknownMessage : Message
{
    /// <summary>How many bytes a read takes.</summary>
    public int Length { get; set; }

    /// <summary>The body as it arrived; the transport keeps only the opened form, so this stays empty.</summary>
    public byte[] EncryptedBytes { get; set; } = [];

    public byte[] DecryptedBytes { get; set; } = [];

    public override void ReadMessage(MessageReader reader) => DecryptedBytes = reader.ReadBytes(Length);

    public override void WriteMessage(MessageWriter writer) => writer.Write(DecryptedBytes, prefixed: false);
}
