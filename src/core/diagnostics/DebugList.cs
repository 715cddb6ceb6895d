/*
 * Guards its list with one lock, so shapes can be added on one thread while another copies them
 * out. When full, it drops the new shape and keeps the old ones.
 */
namespace KJGame.Core;

/// <summary>A bounded, thread-safe list of debug shapes that warns, now and then, while it is dropping them.</summary>
public sealed class DebugList<T>(string fullWarning)
{
    public const int Capacity = 8192;

    private static readonly TimeSpan _warningInterval = TimeSpan.FromSeconds(15);

    private readonly Lock _sync = new();
    private readonly List<T> _shapes = new(Capacity);
    private DateTime _nextWarn;

    public void Add(T shape, DateTime now)
    {
        lock (_sync)
        {
            if (_shapes.Count < Capacity)
            {
                _shapes.Add(shape);
                // Keeps the warning due while there is room, so the first dropped shape reports at
                // once and later ones wait 15 seconds.
                _nextWarn = now;
            }
            else if (now >= _nextWarn)
            {
                _nextWarn = now + _warningInterval;
                Console.WriteLine(fullWarning);
            }
        }
    }

    public T[] ToArray()
    {
        lock (_sync)
        {
            return [.. _shapes];
        }
    }
}
