using System.Diagnostics.CodeAnalysis;

namespace KJGame.Net;

/// <summary>A cipher for message bodies. Both operations replace the array they are given, and leave none as none.</summary>
public abstract class MessageCrypto
{
    public abstract int Version { get; }

    public abstract void Encrypt([NotNullIfNotNull(nameof(data))] ref byte[]? data);

    public abstract void Decrypt([NotNullIfNotNull(nameof(data))] ref byte[]? data);
}
