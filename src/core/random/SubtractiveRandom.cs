namespace KJGame.Core;

/// <summary>A lagged subtractive generator whose sequence depends on its seed alone. Not for secrets.</summary>
public sealed class SubtractiveRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161_803_398;
    private const int StateSize = 55;
    private const int Lag = 21;
    private const int MixingOffset = 30;
    private const int MixingRounds = 4;

    // Entry 0 is unused.
    private readonly int[] _state = new int[StateSize + 1];
    private int _inext;
    private int _inextp = Lag;

    /// <summary>Seeds from the system's tick counter, for picks that need not be reproducible.</summary>
    public SubtractiveRandom()
        : this(Environment.TickCount)
    {
    }

    public SubtractiveRandom(int seed)
    {
        int previous = MSEED - (seed == int.MinValue ? MBIG : Math.Abs(seed));
        int current = 1;
        _state[StateSize] = previous;
        for (int i = 1; i < StateSize; i++)
        {
            _state[Lag * i % StateSize] = current;
            (previous, current) = (current, Subtract(previous, current));
        }

        for (int round = 0; round < MixingRounds; round++)
        {
            for (int i = 1; i <= StateSize; i++)
            {
                _state[i] = Subtract(_state[i], _state[1 + (i + MixingOffset) % StateSize]);
            }
        }
    }

    /// <summary>A value from 0 to 2^31 - 2.</summary>
    public int Next()
    {
        _inext = _inext % StateSize + 1;
        _inextp = _inextp % StateSize + 1;
        int sample = Math.Min(Subtract(_state[_inext], _state[_inextp]), MBIG - 1);
        _state[_inext] = sample;
        return sample;
    }

    /// <summary>A value in [0, maxValue). Draws one sample even when there is nothing to choose.</summary>
    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    /// <summary>A value in [minValue, maxValue). A range wider than 31 bits draws two samples.</summary>
    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        double sample = range <= MBIG ? Sample() : WideSample();
        return (int)((long)(sample * range) + minValue);
    }

    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = unchecked((byte)Next());
        }
    }

    /// <summary>A value in [0, 1). Dividing instead of multiplying would round differently.</summary>
    public double Sample() => Next() * (1.0 / MBIG);

    private static int Subtract(int a, int b)
    {
        int difference = unchecked(a - b);
        return difference < 0 ? difference + MBIG : difference;
    }

    private double WideSample()
    {
        int magnitude = Next();
        int signed = Next() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }
}
