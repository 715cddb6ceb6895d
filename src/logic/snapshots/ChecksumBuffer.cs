namespace KJGame.Logic.Snapshots;

/// <summary>The checksums of one battle, one for each tick, up to a fixed number.</summary>
public sealed class ChecksumBuffer(int[] checksums)
{
    /// <summary>Three minutes of ticks.</summary>
    public const int BufferDefaultSize = 180 * TimeUtils.TicksPerSecond;

    private int _count;
    private bool _warnedOfRange;

    public ChecksumBuffer(int size = BufferDefaultSize)
        : this(new int[size])
    {
    }

    public int[] Buffer { get; } = checksums;

    public int Length => Buffer.Length;

    /// <summary>A full buffer drops the checksum.</summary>
    public void Add(int checksum)
    {
        if (_count < Length)
        {
            Buffer[_count++] = checksum;
        }
    }

    /// <summary>0 for a tick that was never added, and -1 for one beyond the buffer.</summary>
    public int Get(int tick)
    {
        if (tick < Length)
        {
            return Buffer[tick];
        }

        if (!_warnedOfRange)
        {
            _warnedOfRange = true;
            Console.WriteLine("Checksums tick out of range: {0} >= {1} ", tick, Length);
        }

        return PkgManagerSim.NoChecksum;
    }

    public void Save(string path) => throw new NotImplementedException("Save not implemented");

    public void Load(string path) => throw new NotImplementedException("Load not implemented");
}
