namespace KJGame.App;

/// <summary>One more file of a download has been fetched or found to be up to date.</summary>
public sealed class AssetDownloadProgressChangedEventArgs : EventArgs
{
    public required FingerprintFile FileDownloaded { get; init; }

    public double ProgressPercentage { get; init; }

    /// <summary>The files dealt with so far, fetched or not.</summary>
    public int DownloadedCount { get; init; }

    public bool WasDownloaded { get; init; }
}

/// <summary>A download has brought every file up to date.</summary>
public sealed class AssetDownloadCompletedEventArgs : EventArgs;
