namespace KJGame.Net;

/// <summary>Which of the cipher's three nonces a value is for.</summary>
public enum UpdateNonceType
{
    Blake = 0,
    Decrypt = 1,
    Encrypt = 2,
}
