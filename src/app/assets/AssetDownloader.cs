/*
 * Brings a cache up to date with a remote fingerprint over HTTP. DownloadAssetsAsync turns its
 * options into two filters and starts Download on a worker, which spreads the files over parallel
 * calls to Process. Each call drops an ignored file, fetches one whose known hash differs, and
 * then raises the progress event. Fetch streams the body into the cache and sorts out
 * cancellations and broken connections. DownloadFingerprint stands apart: it blocks its caller and
 * gets the fingerprint to compare against.
 */
using System.Net.Sockets;

namespace KJGame.App;

/// <summary>
/// Fetches the files of a content version that the client lacks into the cache. Events come on workers.
/// </summary>
public sealed class AssetDownloader : IDisposable
{
    private const int ParallelDownloads = 2;
    private const double Percent = 100;

    /// <summary>
    /// Covers one file from request to last byte, not the whole download.
    /// </summary>
    private static readonly TimeSpan FileTimeout = TimeSpan.FromMinutes(10);

    // The server names the address, so no credentials and no cookies go with the requests.
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseCookies = false });

    private readonly Uri _uri;
    private bool _disposed;

    public AssetDownloader(Fingerprint localFingerPrint, Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri, nameof(Uri));
        ArgumentNullException.ThrowIfNull(localFingerPrint);
        _uri = IsWebAddress(uri) ? uri : throw new ArgumentException($"'{uri}' is not a web address.", nameof(uri));
        LocalFingerprint = localFingerPrint;
    }

    public event EventHandler<AssetDownloadProgressChangedEventArgs>? DownloadProgressChanged;

    /// <summary>Raised only by a run that neither failed nor was cancelled.</summary>
    public event EventHandler<AssetDownloadCompletedEventArgs>? DownloadCompleted;

    public Fingerprint LocalFingerprint { get; }

    /// <summary>
    /// Null and relative addresses give false. Uri holds the scheme in lower case, so the
    /// comparison needs no case handling.
    /// </summary>
    public static bool IsWebAddress(Uri uri) => uri is { IsAbsoluteUri: true, Scheme: "http" or "https" };

    /// <summary>Runs a download on a worker. The failures of single files come in one aggregate.</summary>
    public Task DownloadAssetsAsync(
        Fingerprint remote,
        AssetCache cache,
        bool checkHash = true,
        bool downloadDeferFiles = true,
        IEnumerable<string>? ignoredFolders = null,
        IEnumerable<string>? ignoredNames = null,
        IEnumerable<string>? ignoredExtensions = null,
        CancellationToken token = default)
    {
        // The token is given twice: to Task.Run, which then never starts a run cancelled
        // beforehand, and to Download, which stops one under way.
        return Task.Run(() => Download(remote, cache, IsIgnored, IsSkipped, token), token);

        // Names match whole, extensions with their dot, as in ".png", and folders as text anywhere
        // before the file name: "sfx/a.ogg" is tested as "sfx/". The sequences are walked again
        // for each file, possibly by two workers at once, so they must bear that.
        bool IsIgnored(string path) =>
            (ignoredNames ?? []).Contains(Path.GetFileName(path))
            || (ignoredExtensions ?? []).Contains(Path.GetExtension(path))
            || (ignoredFolders ?? []).Any(path.Replace(Path.GetFileName(path), "").Contains);

        bool IsSkipped(string path, FingerprintFile file) =>
            checkHash && (KnownHash(path, cache) == file.Hash || (file.Defer && !downloadDeferFiles));
    }

    public Fingerprint DownloadFingerprint(string hash)
    {
        // The hash becomes part of the request's path, so it is checked before anything is sent.
        if (!ContentHash.IsValid(hash))
        {
            throw new ArgumentException($"'{hash}' is no SHA-1 digest.", nameof(hash));
        }

        using var response = Get(hash, Fingerprint.FileName, CancellationToken.None);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return Fingerprint.FromJson(body.ReadToEnd());
    }

    /// <summary>Forgets the subscribers. A run that is under way goes on without them.</summary>
    public void Dispose()
    {
        DownloadProgressChanged = null;
        DownloadCompleted = null;
        _disposed = true;
    }

    private void Download(
        Fingerprint remote,
        AssetCache cache,
        Predicate<string> isIgnored,
        Func<string, FingerprintFile, bool> isSkipped,
        CancellationToken token)
    {
        // Tested on the worker, so the exception arrives through the returned task, and only at
        // the start of a run.
        if (_disposed)
        {
            throw new ObjectDisposedException(
                null, "Cannot access the AssetDownloader object because it was disposed.");
        }

        ArgumentNullException.ThrowIfNull(cache, nameof(AssetCache));
        remote.Validate();
        var processed = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = ParallelDownloads, CancellationToken = token };
        // After a failure no further files are started, those under way finish, and the errors are
        // thrown together, so the completion event below is not reached.
        Parallel.For(0, remote.Count, options, index => Process(remote[index]));
        // A cancellation that comes during the last files can leave the loop ending normally; this
        // keeps such a run from being reported as complete.
        token.ThrowIfCancellationRequested();
        DownloadCompleted?.Invoke(this, new AssetDownloadCompletedEventArgs());

        void Process(FingerprintFile file)
        {
            if (file.Path is not { } path || isIgnored(path))
            {
                return;
            }

            var isFetched = !isSkipped(path, file);
            if (isFetched)
            {
                // A failed fetch throws here, so that file is neither counted nor announced.
                Fetch(remote.MasterHash, path, file.Hash, cache, token);
            }

            // Two workers may count at once, so each takes its own number from the atomic
            // increment. The third of eight files reports 37.5 percent, though handlers may see
            // the numbers out of order.
            var count = Interlocked.Increment(ref processed);
            DownloadProgressChanged?.Invoke(this, new AssetDownloadProgressChangedEventArgs
            {
                FileDownloaded = file,
                ProgressPercentage = Percent * count / remote.Count,
                DownloadedCount = count,
                WasDownloaded = isFetched,
            });
        }
    }

    /// <summary>
    /// The cache record wins over the local fingerprint, but only while its file exists; a record
    /// without a file proves nothing.
    /// </summary>
    private string? KnownHash(string path, AssetCache cache) =>
        cache.TryReadInfo(path, out var record) && File.Exists(cache.Locate(path))
            ? record.Hash
            : LocalFingerprint.GetByPath(path)?.Hash;

    private void Fetch(string? version, string path, string? hash, AssetCache cache, CancellationToken token)
    {
        // Reading the body has no time-out of its own: closing the response is what ends a stalled one.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        // The linked source fires on the caller's cancellation or on the time limit, whichever
        // comes first.
        patience.CancelAfter(FileTimeout);
        try
        {
            using var response = Get(version, path, patience.Token);
            // Declared after the response, so it is disposed first and cannot fire on a response
            // that is already finished with.
            using var abort = patience.Token.Register(response.Dispose);
            cache.WriteStream(path, response.Content.ReadAsStream(), compressed: true, expectedHash: hash);
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            // Closing the response can surface as various errors; all become a cancellation when
            // the caller asked for one. Carrying the caller's token lets the loop and the task
            // report it as cancelled, not failed. A mere time-out does not pass the filter.
            throw new OperationCanceledException(token);
        }
        catch (IOException error) when (error is HttpIOException or { InnerException: SocketException })
        {
            // Callers take an input or output error for a full disk.
            throw new HttpRequestException($"The connection broke while '{path}' was being fetched.", error);
        }
    }

    private HttpResponseMessage Get(string? version, string path, CancellationToken token)
    {
        // Trimming avoids a double slash: a base path of "/assets/" with version "v" and file
        // "a/b" gives "/assets/v/a/b".
        var address = new UriBuilder(_uri) { Path = $"{_uri.AbsolutePath.TrimEnd('/')}/{version}/{path}" };
        using var request = new HttpRequestMessage(HttpMethod.Get, address.Uri);
        // Returns once the headers are in, so a large body is streamed to its reader and not held
        // in memory.
        var response = Http.Send(request, HttpCompletionOption.ResponseHeadersRead, token);
        // On failure the caller never receives the response, so it is released here. Its status
        // stays readable after that, and EnsureSuccessStatusCode throws on it.
        if (!response.IsSuccessStatusCode)
        {
            response.Dispose();
        }

        return response.EnsureSuccessStatusCode();
    }
}
