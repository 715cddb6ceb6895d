namespace KJGame.Data;

/// <summary>One file of a content version.</summary>
public sealed class FingerprintFile
{
    public string? Hash { get; set; }

    public string? Path { get; set; }

    /// <summary>Whether a download may leave the file out.</summary>
    public bool Defer { get; set; }
}
