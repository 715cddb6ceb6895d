using OggVorbisEncoder;

namespace KJGame.Content.Audio;

/// <summary>Packs a signal into an Ogg Vorbis file.</summary>
internal static class OggEncoder
{
    private const float Quality = 0.5f;
    private const int BlockSamples = 512;
    private const int StreamSerial = 1;

    /// <summary>The encoder swallows this many samples at the start, which would be the whole attack of a click.</summary>
    private const int LeadInSamples = 1024;

    public static byte[] Encode(Signal signal)
    {
        // The encoder's mono code books are unreadable at this rate. Two equal channels cost next to nothing more.
        VorbisInfo info = VorbisInfo.InitVariableBitRate(channels: 2, Signal.Rate, Quality);
        var stream = new OggStream(StreamSerial);
        var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(stream, file, force: true);

        ProcessingState encoder = ProcessingState.Create(info);
        foreach (float[] block in new float[LeadInSamples].Concat(signal.Samples).Chunk(BlockSamples))
        {
            encoder.WriteData([block, block], block.Length);
            WritePackets(encoder, stream, file);
        }

        encoder.WriteEndOfStream();
        WritePackets(encoder, stream, file);
        WritePages(stream, file, force: true);
        return file.ToArray();
    }

    private static void WritePackets(ProcessingState encoder, OggStream stream, Stream file)
    {
        while (!stream.Finished && encoder.PacketOut(out OggPacket packet))
        {
            stream.PacketIn(packet);
            WritePages(stream, file, force: false);
        }
    }

    private static void WritePages(OggStream stream, Stream file, bool force)
    {
        while (stream.PageOut(out OggPage page, force))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
