/*
 * Adds up traffic with interlocked operations, so completions on several threads can count at once
 * without a lock.
 */
namespace KJGame.Net;

/// <summary>Traffic counters for all the connections that share one set of settings.</summary>
public sealed class NetworkManagerAsyncStatistics
{
    private static int s_nextTokenId;

    private long _totalSent;
    private long _totalReceived;
    private long _totalMessagesSent;
    private long _totalMessagesReceived;

    /// <summary>
    /// Each read takes a new number, the first being 1, from a counter that all instances share.
    /// </summary>
    public static int NextTokenId => Interlocked.Increment(ref s_nextTokenId);

    public long TotalByteSent => Interlocked.Read(ref _totalSent);

    public long TotalByteReceived => Interlocked.Read(ref _totalReceived);

    /// <summary>
    /// The two totals are read one after the other, so bytes sent in between are missing from the
    /// sum.
    /// </summary>
    public long TotalByteTransfered => TotalByteSent + TotalByteReceived;

    public long TotalMessagesSent => Interlocked.Read(ref _totalMessagesSent);

    public long TotalMessagesReceived => Interlocked.Read(ref _totalMessagesReceived);

    internal void CountBytesSent(int bytes) => Interlocked.Add(ref _totalSent, bytes);

    internal void CountBytesReceived(int bytes) => Interlocked.Add(ref _totalReceived, bytes);

    /// <summary>
    /// Called once a whole frame has left, whereas bytes are counted at each completed send.
    /// </summary>
    internal void CountMessageSent() => Interlocked.Increment(ref _totalMessagesSent);

    internal void CountMessageReceived() => Interlocked.Increment(ref _totalMessagesReceived);
}
