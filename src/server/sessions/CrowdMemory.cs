namespace KJGame.Server;

/// <summary>
/// Gives the memory of a crowd that has left back to the system. A logged-in player's village takes about a megabyte
/// while it is served, and the collector keeps what it once took unless told: a server that served a crowd would
/// otherwise hold the crowd's size long after it has gone, though nothing of it is alive.
/// </summary>
/// <remarks>Safe from any thread.</remarks>
internal sealed class CrowdMemory(Action giveBack)
{
    // Below this many places gone, what is given back is not worth stopping every session for.
    private const int LeastCrowd = 32;

    private readonly Lock _lock = new();
    private int _highest;

    /// <summary>Has everything that the collector can give back given back on a worker, without waiting for it.</summary>
    public static void GiveBackEverything() => ThreadPool.QueueUserWorkItem(_ =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));

    /// <summary>Told how many connections the server holds after each comes or goes.</summary>
    public void Note(int connections)
    {
        lock (_lock)
        {
            _highest = Math.Max(_highest, connections);
            if (_highest - connections < LeastCrowd || connections > _highest / 2)
            {
                return;
            }

            // Each halving is given back once, so that a crowd that leaves over a while costs a few collections.
            _highest = connections;
        }

        giveBack();
    }
}
