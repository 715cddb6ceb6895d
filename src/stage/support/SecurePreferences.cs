using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace KJGame.Stage;

/// <summary>
/// Keeps texts and integers in the preferences with their values, and optionally their names, enciphered. The cipher
/// is the stored format and only obscures; what protects the values is that the file is its owner's alone.
/// </summary>
public sealed class SecurePreferences
{
    private const int KeyLength = 8;
    private const int BlockLength = 8;

    private readonly byte[] _key;
    private readonly bool _encryptKeys;

    /// <summary>Derives the cipher key from a text, so that a later run with the same text reads the values.</summary>
    public SecurePreferences(string secureKey, bool encryptKeys)
    {
        ArgumentNullException.ThrowIfNull(secureKey, "SecureKey");
        _key = Encoding.UTF8.GetBytes(ToHash(secureKey)[..KeyLength]);
        _encryptKeys = encryptKeys;
    }

    /// <summary>Uses a random key: only this instance can read what it writes.</summary>
    public SecurePreferences(bool encryptKeys)
    {
        _key = Encoding.UTF8.GetBytes(InternalUtils.GetRandomHexNumber(KeyLength));
        _encryptKeys = encryptKeys;
    }

    public static string ToHash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A null value deletes the entry.</summary>
    public void SetString(string key, string? value)
    {
        if (value is null)
        {
            Machine.Preferences.Delete(ToKey(key));
        }
        else
        {
            Machine.Preferences.SetString(ToKey(key), Encrypt(value));
        }
    }

    /// <summary>An entry that does not decipher counts as absent, and stays stored as it is.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = null)
    {
        var stored = Machine.Preferences.GetString(ToKey(key));
        try
        {
            return stored.Length == 0 ? defaultValue : Decrypt(stored);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or DecoderFallbackException)
        {
            EngineLog.Warning($"The preference '{key}' cannot be deciphered and counts as absent.");
            return defaultValue;
        }
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The default when the entry is absent, and 0 when it is no integer.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (GetString(key) is not { } text)
        {
            return defaultValue;
        }

        return int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>
    /// Whether the preferences hold entries with enciphered names that this key cannot read: entries kept under
    /// another secure key, such as a device identifier that has been lost.
    /// </summary>
    public bool HasUnreadableEntries() => _encryptKeys && Machine.Preferences.Keys.Any(IsEncipheredByAnother);

    /// <summary>
    /// Whether a stored name is an enciphered one, under whichever key. Plain names hold a colon, which Base64 does
    /// not.
    /// </summary>
    public static bool IsEnciphered(string name)
    {
        var bytes = new byte[name.Length];
        return Convert.TryFromBase64String(name, bytes, out var length) && length > 0 && length % BlockLength == 0;
    }

    /// <summary>The name under which a key is stored.</summary>
    public string ToKey(string key) => _encryptKeys ? Encrypt(key) : key;

    public string Encrypt(string plainText)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(plainText), PaddingMode.PKCS7));
    }

    public string Decrypt(string encryptedString)
    {
        using var cipher = CreateCipher();
        var plain = cipher.DecryptEcb(Convert.FromBase64String(encryptedString), PaddingMode.PKCS7);

        // A wrong key leaves valid padding once in 256 times, but hardly ever valid text as well.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    private bool IsEncipheredByAnother(string name)
    {
        if (!IsEnciphered(name))
        {
            return false;
        }

        try
        {
            Decrypt(name);
            return false;
        }
        catch (Exception error) when (error is CryptographicException or DecoderFallbackException)
        {
            return true;
        }
    }

    private DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = _key;
        return cipher;
    }
}
