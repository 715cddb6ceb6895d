namespace KJGame.Content;

/// <summary>Repeatable noise: the same arguments give the same value on every run.</summary>
public static class Noise
{
    /// <summary>An unrelated value in [0, 1) for every triple of whole numbers.</summary>
    public static float Hash(int x, int y = 0, int z = 0)
    {
        uint h = (uint)x * 0x9E3779B1u + (uint)y * 0x85EBCA77u + (uint)z * 0xC2B2AE3Du + 0x27D4EB2Fu;
        h = (h ^ (h >> 15)) * 0x2C1B3C6Du;
        h = (h ^ (h >> 12)) * 0x297A2D39u;
        return ((h ^ (h >> 15)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Rolling noise in [0, 1) with about one bump a unit.</summary>
    public static float Smooth(float x, float y, int seed = 0)
    {
        int left = (int)MathF.Floor(x);
        int top = (int)MathF.Floor(y);
        float across = Ease.Smooth(x - left);
        float upper = float.Lerp(Hash(left, top, seed), Hash(left + 1, top, seed), across);
        float lower = float.Lerp(Hash(left, top + 1, seed), Hash(left + 1, top + 1, seed), across);
        return float.Lerp(upper, lower, Ease.Smooth(y - top));
    }

    /// <summary>Three octaves of <see cref="Smooth"/>, turned against each other to hide the lattice.</summary>
    public static float Clouds(float x, float y, int seed = 0) =>
        0.57f * Smooth(x, y, seed)
        + 0.29f * Smooth(1.7f * x + 1.1f * y, 1.7f * y - 1.1f * x, seed + 1)
        + 0.14f * Smooth(3.1f * x - 2.9f * y, 3.1f * y + 2.9f * x, seed + 2);
}
