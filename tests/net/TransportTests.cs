/*
 * Runs two network managers over a real loopback connection, without encryption, to check framing,
 * order, completion and failure. The sender writes to the near socket, and the receiver reads from
 * the far one and puts its events into a single queue, from which the tests take them in order of
 * arrival. Some tests bypass the sender and write raw bytes to the near socket, to control exactly
 * what the receiver sees.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace KJGame.Net.Tests;

public sealed class TransportTests : IDisposable
{
    private const int MaxBody = 4_000_000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Socket _near = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly Socket _far;
    private readonly NetworkManagerAsync _sender;
    private readonly NetworkManagerAsync _receiver;
    /// <summary>
    /// Events are raised on other threads than the test's, so they are handed over through this
    /// blocking queue. It is first in, first out, which the order checks rely on.
    /// </summary>
    private readonly BlockingCollection<EventArgs> _events = [];

    public TransportTests()
    {
        // Port 0 lets the system choose a free port, so that runs side by side do not collide. The
        // listener can go at the end of the constructor because the accepted socket lives on
        // without it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _near.Connect(listener.LocalEndpoint);
        _far = listener.AcceptSocket();

        // Small buffers put a boundary inside nearly every frame.
        var settings = new NetworkManagerAsyncSettings(2, 5, bufferSize: 61) { MaxIncomingLength = MaxBody };
        _sender = new NetworkManagerAsync(_near, settings, new InTheClear());
        _receiver = new NetworkManagerAsync(_far, settings, new InTheClear());
        // The handlers are attached before receiving starts, so that no early event is lost.
        _receiver.MessageReceived += (_, e) => _events.Add(e);
        _receiver.Disconnected += (_, e) => _events.Add(e);
        _receiver.Error += (_, e) => _events.Add(e);
        _receiver.StartReceive();
    }

    public void Dispose()
    {
        _receiver.Dispose();
        _near.Dispose();
        _far.Dispose();
    }

    [Fact]
    public void FramesFromManyThreadsArriveWholeAndInEachThreadsOrder()
    {
        const int Threads = 8;
        const int Each = 200;
        // The sends are not awaited, so frames of different loops compete for the same socket.
        // UserId tells the loop and MajorVersion the place within it. Only the order inside each
        // loop is checked, as the loops may mix freely.
        Parallel.For(0, Threads, thread =>
        {
            for (int i = 0; i < Each; i++)
            {
                _sender.SendMessage(new LoginRequestMessage { UserId = thread, MajorVersion = i });
            }
        });

        var received = Enumerable.Range(0, Threads * Each).Select(_ => NextMessage<LoginRequestMessage>()).ToList();

        Assert.All(
            received.GroupBy(message => message.UserId),
            messages => Assert.Equal(Enumerable.Range(0, Each), messages.Select(message => message.MajorVersion)));
    }

    [Fact]
    public async Task AFrameOfThousandsOfBuffersCrossesLoopback()
    {
        // The numbers run together to 1,088,890 characters, nearly 18,000 buffers of 61 bytes and
        // still below MaxBody. As the text hardly repeats, a lost or swapped piece would show.
        string text = string.Concat(Enumerable.Range(0, 200_000));

        Assert.True(await _sender.SendMessage(new AllianceChatMessage { MessageText = text }));

        Assert.Equal(text, NextMessage<AllianceChatMessage>().MessageText);
    }

    [Fact]
    public async Task MessagesSentOneAfterAnotherLeaveWholeEachWithItsOwnTaskAndAnnouncement()
    {
        // Shorter and longer frames in turn, over a buffer that a frame spans several times.
        string[] texts = ["a longer message than the next, over a few buffers", "short", "x", "long again, and longer still"];
        using var announced = new BlockingCollection<string>();
        _sender.MessageSent += (_, e) => announced.Add(((AllianceChatMessage)e.Message).MessageText!);
        var tasks = new List<Task<bool>>();

        foreach (string text in texts)
        {
            Task<bool> sent = _sender.SendMessage(new AllianceChatMessage { MessageText = text });
            Assert.DoesNotContain(sent, tasks);
            tasks.Add(sent);
            Assert.True(await sent);
            Assert.Equal(text, NextMessage<AllianceChatMessage>().MessageText);
            Assert.True(announced.TryTake(out string? heard, Patience), "Nothing was announced.");
            Assert.Equal(text, heard);
        }
    }

    [Fact]
    public void ABadBodyIsReportedAndLeavesTheStreamAligned()
    {
        // A header is two bytes of id, three of length and two of version. The first frame
        // announces two bytes, FFFF, which its message cannot be read from; the second is a
        // keep-alive with the body 01. Sent byte by byte, they also make the receiver gather a
        // header from pieces.
        foreach (byte b in Convert.FromHexString("37EB0000020000FFFF" + "277C000001000001"))
        {
            _near.Send([b]);
        }

        _near.Close();

        Assert.NotNull(Next<MessageReceivedEventArgs>().Exception);
        Assert.True(NextMessage<KeepAliveRequestMessage>().UserActive);
        Assert.Equal(SocketError.Success, Next<DisconnectedEventArgs>().Error);
    }

    [Fact]
    public void AnOversizedFrameEndsTheConnectionAtItsHeader()
    {
        // The length FFFFFF is 16,777,215, above MaxBody. No body follows, so the receiver has to
        // decide from the header alone instead of waiting.
        _near.Send(Convert.FromHexString("277CFFFFFF0000"));

        Assert.Equal(SocketError.MessageSize, Next<DisconnectedEventArgs>().Error);
    }

    [Fact]
    public async Task SendsFailPlainlyWhenTooLargeClosedOrDisposed()
    {
        // The three failures stay distinct for a caller: a message above the limit throws, a
        // closed connection gives false, and a disposed manager throws ObjectDisposedException.
        var huge = new UnknownMessage { DecryptedBytes = new byte[Message.MaxSize + 1] };
        await Assert.ThrowsAsync<InvalidMessageException>(() => _sender.SendMessage(huge));

        _near.Close();
        Assert.False(await _sender.SendMessage(new LeaveAllianceMessage()));

        _sender.Dispose();
        await Assert.ThrowsAsync<ObjectDisposedException>(() => _sender.SendMessage(new LeaveAllianceMessage()));
    }

    // Alone, the longest frame here crosses in a fifth of a second, and in under one on a machine loaded eightyfold or
    // pinned to one busy core. A wait that runs out says from its counts where the bytes were.
    private T Next<T>()
    {
        if (!_events.TryTake(out EventArgs? next, Patience))
        {
            NetworkManagerAsyncStatistics counts = _receiver.Statistics;
            Assert.Fail(
                $"Nothing arrived in {Patience.TotalSeconds} s: {counts.TotalByteSent} bytes sent, " +
                $"{counts.TotalByteReceived} read, {_far.Available} waiting at the socket. Bytes waiting mean a receive " +
                "whose completion was missed, all read a frame left uncut; fewer read and none waiting mean that the " +
                "machine still held them in its loopback stack.");
        }

        // The type has to match exactly, so an unexpected error or disconnect fails the test here
        // instead of being skipped.
        return Assert.IsType<T>(next);
    }

    private T NextMessage<T>() => Assert.IsType<T>(Next<MessageReceivedEventArgs>().Message);

    private sealed class InTheClear : MessageProcessor
    {
        public override MessageCrypto? Crypto => null;

        public override byte[] ProcessOutgoing(Message message) => message.ToBytes();

        public override Message ProcessIncoming(MessageHeader header, Stream stream, out byte[]? raw, out byte[] plaintext)
        {
            // The whole announced body is taken from the stream before it is parsed, so a parsing
            // failure leaves nothing of it behind for the next frame. Without encryption, the raw
            // and the plain bytes are the same array.
            raw = plaintext = new byte[header.Length];
            stream.ReadExactly(plaintext);
            return MessageFactory.Create(header.Id).FromBytes(plaintext);
        }
    }
}
