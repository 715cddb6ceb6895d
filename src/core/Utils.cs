namespace KJGame.Core;

/// <summary>Small operations on bytes, arrays and percentages that every layer uses.</summary>
public static class Utils
{
    public const string ValidHexCharacters = "0123456789abcdef";

    private const int NonceStep = 2;

    [ThreadStatic]
    private static FixRandom? _fixRandom;

    /// <summary>The calling thread's unseeded source, for picks that must never influence a battle.</summary>
    public static FixRandom FixRandom => _fixRandom ??= new FixRandom();

    public static T? LastNonDefault<T>(T?[] array)
        where T : class => Array.FindLast(array, element => element is not null);

    /// <summary>Whether <paramref name="b"/> begins with all of <paramref name="a"/>.</summary>
    public static bool CompareByteArray(byte[] a, byte[] b) => b.AsSpan().StartsWith(a);

    /// <summary>Accepts lower case only.</summary>
    public static bool IsValidHexString(string value) => !value.AsSpan().ContainsAnyExcept(ValidHexCharacters);

    public static string BytesToString(byte[] bytes) => Convert.ToHexStringLower(bytes);

    public static byte[] ToBytes(string hex) => Convert.FromHexString(hex);

    /// <summary>Adds 2 to a little-endian number, wrapping at the top.</summary>
    public static void IncrementNonce(byte[] nonce)
    {
        int carry = NonceStep;
        for (int i = 0; i < nonce.Length; i++)
        {
            carry += nonce[i];
            nonce[i] = unchecked((byte)carry);
            carry >>= 8;
        }
    }

    /// <summary>The largest value, or 0 when there is none.</summary>
    public static int Max(int[] values) => values.Length == 0 ? 0 : values.Max();

    /// <summary>Adds to a count that stops at the ends of its range, where a plain sum would wrap round.</summary>
    public static int AddSaturating(int value, int change) =>
        (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);

    /// <summary>Raises a value by a percentage, truncating the change toward zero.</summary>
    public static int MofifyPer100(int baseValue, int modifier) => unchecked(baseValue + baseValue * modifier / 100);
}
