/*
 * Downloads changed content and restarts the application on it. ContentUri and RemoteFingerprint
 * must be set before Start, which begins the download. The downloader's handlers only store their
 * newest arguments; Update picks these up and turns them into progress, a restart or an error.
 * CancelAsync has to come before Stop, which drops the cancellation source and clears the state
 * for another Start.
 */
using System.Net.Sockets;
using System.Runtime.ExceptionServices;

namespace KJGame.Client.Scenes;

/// <summary>Downloads the content that differs from the server's, then restarts the application on it.</summary>
public sealed class SyncGameAssets(LoadingSceneController scene) : IGameLoader
{
    private CancellationTokenSource? _cancellation;
    private AssetDownloader? _downloader;
    private Task _downloadTask = Task.CompletedTask;
    /// <summary>
    /// The failed task is seen again by each Update, so this limits the dialog to one until Stop.
    /// </summary>
    private bool _hasReportedFullDisk;

    // Written on the downloading threads.
    private volatile AssetDownloadProgressChangedEventArgs? _downloadProgressArgs;
    private volatile AssetDownloadCompletedEventArgs? _downloadCompleteArgs;

    public Uri ContentUri { get => field.Bound(); set; }

    public Fingerprint RemoteFingerprint { get => field.Bound(); set; }

    public void Start()
    {
        var assets = scene.Assets;
        // With low resolution bundles nothing is deferred, whatever the table says.
        var downloadsDeferred = assets.ClientGlobal("DEFERRED_FILE_DOWNLOAD_ENABLED").BooleanValue
            && !assets.UseLowResolutionAssetBundles;
        _cancellation = new CancellationTokenSource();
        _downloader = new AssetDownloader(assets.ReadFingerprintJson(), ContentUri);
        _downloader.DownloadProgressChanged += (_, args) => _downloadProgressArgs = args;
        _downloader.DownloadCompleted += (_, args) => _downloadCompleteArgs = args;
        _downloadTask = _downloader.DownloadAssetsAsync(
            RemoteFingerprint, assets.ContentCache, true, downloadsDeferred, null, null, null, _cancellation.Token);
    }

    public void Update(float dt)
    {
        if (_downloadProgressArgs is { } progress)
        {
            scene.SetProgress((float)Math.Round(progress.ProgressPercentage, 2));
        }

        if (_downloadCompleteArgs is not null)
        {
            // Cleared first, so that one completion restarts once even if Update runs again.
            _downloadCompleteArgs = null;
            RestartOnNewContent();
        }

        // Exception is null for a cancelled task, so cancelling reports nothing. Flatten unwraps
        // nested aggregates, which leaves the first real failure for IsStorageError to judge.
        if (_downloadTask.Exception?.Flatten().InnerException is { } fault)
        {
            Report(fault);
        }
    }

    public void Stop()
    {
        _cancellation?.Dispose();
        _cancellation = null;
        _downloader?.Dispose();
        _downloader = null;
        _downloadTask = Task.CompletedTask;
        _downloadProgressArgs = null;
        _downloadCompleteArgs = null;
        _hasReportedFullDisk = false;
    }

    public async Task CancelAsync()
    {
        _cancellation?.Cancel();
        // A cancelled or failed download ends the wait without throwing. The context must be asked
        // for, because options that omit it would resume elsewhere. If nothing was started, the
        // task is already complete.
        await _downloadTask.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
    }

    /// <summary>A broken connection is an input/output error too, but no disk is to blame for it.</summary>
    private static bool IsStorageError(Exception error) =>
        error is IOException { InnerException: not SocketException } and not HttpIOException;

    private void RestartOnNewContent()
    {
        // The hash is saved before the reboot, so that the new start can read it.
        scene.App.Configuration.MasterHash = RemoteFingerprint.MasterHash;
        scene.App.Configuration.Save();
        scene.App.Reboot(hard: true);
    }

    private void Report(Exception fault)
    {
        if (!IsStorageError(fault))
        {
            // Throws with the stack trace of the download kept, and ends the method: only storage
            // errors get further.
            ExceptionDispatchInfo.Throw(fault);
        }

        if (!_hasReportedFullDisk)
        {
            _hasReportedFullDisk = true;
            NativeDialogsUtils.ShowDownloadAssetsOutOfSpaceErrorAlertDialog(scene.App);
        }
    }
}
