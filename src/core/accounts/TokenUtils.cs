using System.Security.Cryptography;

namespace KJGame.Core;

/// <summary>Makes and checks login tokens, and turns player ids into the tags that players see.</summary>
public static class TokenUtils
{
    public const string TokenCharacters = "abcdefghijklmnopqrstuvwxyz1234567890";
    public const int TokenLength = 40;
    public const string TagChars = "0289PYLQGRJCUV";

    private const long MaxTaggedId = (1L << 40) - 1;

    public static int NumTagChars => TagChars.Length;

    public static bool CheckToken(string? token) =>
        token is { Length: TokenLength } && !token.AsSpan().ContainsAnyExcept(TokenCharacters);

    /// <summary>A token is a password, so it comes from the cryptographic generator. It never holds a zero.</summary>
    public static string GenerateToken() => RandomNumberGenerator.GetString(TokenCharacters.AsSpan(..^1), TokenLength);

    /// <summary>The empty text for an id that is negative or wider than 40 bits.</summary>
    public static string GetHashtagFromId(long id)
    {
        if (id is < 0 or > MaxTaggedId)
        {
            return "";
        }

        string digits = "";
        for (long n = GetHighInt(id) + ((long)GetLowInt(id) << 8); n != 0; n /= NumTagChars)
        {
            digits = TagChars[(int)(n % NumTagChars)] + digits;
        }

        return "#" + digits;
    }

    public static int GetHighInt(long l) => (int)(l >> 32);

    public static uint GetLowInt(long l) => unchecked((uint)l);
}
