namespace KJGame.Content;

/// <summary>A seeded series of numbers for scattering things the same way on every run.</summary>
public sealed class Dice(int seed)
{
    private int _throws;

    public double Between(double low, double high) => low + (high - low) * Noise.Hash(seed, _throws++, 977);

    public double Spread(double reach) => Between(-reach, reach);

    public int Below(int count) => (int)Between(0, count);

    public T Pick<T>(params T[] choices) => choices[Below(choices.Length)];
}
