/*
 * Computes SHA-1 digests of bytes or files and checks whether a string has their form.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;

namespace KJGame.Data;

/// <summary>The SHA-1 digests that identify content, written as 40 lower-case hexadecimal digits.</summary>
public static class ContentHash
{
    /// <summary>
    /// Twenty bytes give 40 digits; null and upper-case digits are refused, as digests are compared
    /// as plain strings.
    /// </summary>
    public static bool IsValid([NotNullWhen(true)] string? hash) =>
        hash is { Length: SHA1.HashSizeInBytes * 2 } && hash.All(char.IsAsciiHexDigitLower);

    public static string Of(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA1.HashData(content));

    public static string OfFile(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA1.HashData(file));
    }
}
