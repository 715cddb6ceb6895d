/*
 * Runs the game against a scripted login server and an HTTP server that offers a newer edition of
 * the package, then loads the edition bundle to see which copy wins. RefuseAllBut has logins
 * answered as outdated until they carry the expected master hash. Download runs the downloader
 * while the game's frames go on, and leaves its outcome in the returned task, _completed and
 * _progress. A download fills the cache but does not change the stored master hash; a test that
 * wants the next login accepted sets and saves that itself.
 */
using System.Collections.Concurrent;

namespace KJGame.App.Tests;

/// <summary>Downloading newer content, and which copy of a bundle the game then uses.</summary>
public sealed class ContentUpdateTests : AppTest
{
    private readonly TestContent _newer = new(edition: 2);
    private readonly ContentServer _http;
    private readonly ConcurrentQueue<double> _progress = new();
    private bool _completed;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to another instance field.
    /// </summary>
    public ContentUpdateTests() => _http = new ContentServer(_newer);

    public override void Dispose()
    {
        _http.Dispose();
        _newer.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Outdated_content_is_downloaded_and_used_until_the_package_is_rebuilt()
    {
        RefuseAllBut(_newer.Fingerprint);
        using (var game = Start())
        {
            game.Until(() => game.ContentSync is not null);
            var (address, remote) = game.ContentSync.GetValueOrDefault();
            // The refused login has only told the game where newer content is; until it is
            // downloaded, the package's edition is the one in use.
            Assert.Equal(1, TestContent.LoadEdition(game));
            Assert.Equal(_http.Address, address);

            Assert.True(Download(game, remote).IsCompletedSuccessfully && _completed);
            // Only the edition bundle differs, so it is the one request, yet progress is reported
            // once for each listed file, those already in place included.
            Assert.Equal(["ab/edition.ab"], _http.Requested);
            Assert.Equal((remote.Count, 100), (_progress.Count, _progress.Max()));

            // The login after the reboot has to carry the new hash, or RefuseAllBut turns it away
            // again.
            game.App.Configuration.MasterHash = remote.MasterHash;
            game.App.Configuration.Save();
            game.App.Reboot(hard: true);
            Assert.Equal(2, TestContent.LoadEdition(game.UntilLoading()));
        }

        using (var game = Start().UntilLoading())
        {
            Assert.Equal(2, TestContent.LoadEdition(game));
        }

        // The cache still holds edition 2, which must now lose to the package's edition 3.
        Package.Rebuild(edition: 3);
        RefuseAllBut(Package.Fingerprint);
        using var rebuilt = Start().UntilLoading();
        Assert.Equal(3, TestContent.LoadEdition(rebuilt));
    }

    [Theory]
    [InlineData("Tampers", typeof(InvalidDataException))]
    [InlineData("BreaksOff", typeof(HttpRequestException))]
    [InlineData("Refuses", typeof(HttpRequestException))]
    public void A_failed_download_leaves_the_earlier_one_working(string fault, Type failure)
    {
        using var game = Start().UntilLoading();
        // This download runs without a fault, so the cache holds edition 2 when the one for
        // edition 3 fails.
        Download(game, _newer.Fingerprint);
        _newer.Rebuild(edition: 3);
        _http.Behaviour = Enum.Parse<ContentServer.Fault>(fault);

        var download = Download(game, _newer.Fingerprint);

        Assert.IsType(failure, download.Exception?.Flatten().InnerException);
        Assert.False(_completed);
        Assert.Equal(2, TestContent.LoadEdition(game));
    }

    [Fact]
    public void A_cancelled_download_ends_cancelled_even_in_a_stalled_file()
    {
        using var game = Start().UntilLoading();
        using var cancellation = new CancellationTokenSource();
        _http.Behaviour = ContentServer.Fault.Stalls;
        // Cancels once a request has reached the server, so that the token stops a transfer under
        // way and not one that has yet to begin.
        game.FrameStarting += () =>
        {
            if (!_http.Requested.IsEmpty)
            {
                cancellation.Cancel();
            }
        };

        Assert.True(Download(game, _newer.Fingerprint, cancellation.Token).IsCanceled);
        Assert.False(_completed);
        Assert.Equal(1, TestContent.LoadEdition(game));
    }

    /// <summary>
    /// A null list stands for every file but the ignored one. With the hash check on, only the
    /// edition bundle differs, and being deferred it is fetched only on request. With the check
    /// off, everything is fetched, the deferred bundle too, even where deferred files were not
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, new string[0])]
    [InlineData(true, true, null, new[] { "ab/edition.ab" })]
    [InlineData(false, false, null, null)]
    [InlineData(false, true, "edition.ab", null)]
    public void Only_what_differs_and_is_wanted_is_fetched(
        bool checkHash, bool downloadDeferred, string? ignoredName, string[]? fetched)
    {
        using var game = Start().UntilLoading();
        var remote = _newer.Fingerprint;
        remote.GetByPath("ab/edition.ab")!.Defer = true;
        string[] ignored = ignoredName is null ? [] : [ignoredName];
        var expected = fetched
            ?? [.. remote.Select(file => file.Path!).Where(path => Path.GetFileName(path) != ignoredName)];

        var download = Download(
            game, remote, checkHash: checkHash, downloadDeferred: downloadDeferred, ignoredNames: ignored);

        Assert.True(download.IsCompletedSuccessfully && _completed);
        Assert.Equal(expected.Order(), _http.Requested.Order());
        // An ignored file reports no progress, and the highest percentage then is not 100.
        Assert.Equal(remote.Count - ignored.Length, _progress.Count);
        Assert.Equal(ignored.Length == 0, _progress.Max() == 100);
    }

    [Fact]
    public void A_finished_download_is_not_fetched_again_and_an_empty_one_completes_at_once()
    {
        using var game = Start().UntilLoading();
        Download(game, _newer.Fingerprint);
        // Neither queue is emptied by Download, so the first run's entries have to go before the
        // second is judged.
        _http.Requested.Clear();
        _progress.Clear();

        Assert.True(Download(game, _newer.Fingerprint).IsCompletedSuccessfully && _completed);
        Assert.Empty(_http.Requested);
        Assert.Equal(_newer.Fingerprint.Count, _progress.Count);

        _progress.Clear();
        var empty = new Fingerprint { MasterHash = ContentHash.Of([]) };
        Assert.True(Download(game, empty).IsCompletedSuccessfully && _completed);
        Assert.Empty(_progress);
    }

    [Fact]
    public void A_path_that_leaves_the_cache_is_refused_before_anything_is_fetched()
    {
        var remote = _newer.Fingerprint;
        remote[^1].Path = "../settings.json";
        RefuseAllBut(remote);
        using var game = Start();
        // The refusal is expected to come up as an alert, so it must not fail the test by itself.
        game.FailsOnExceptions = false;

        game.Alert();
        Assert.Null(game.ContentSync);
        // The path is refused twice over: when the login's answer is read, which leaves
        // ContentSync null, and when the downloader is handed the same list directly.
        Assert.IsType<InvalidDataException>(Download(game, remote).Exception?.InnerException);
        Assert.Empty(_http.Requested);
    }

    [Fact]
    public void A_record_without_its_file_falls_back_on_the_package_which_is_not_copied()
    {
        using var game = Start().UntilLoading();
        var cache = game.App.Assets.ContentCache;
        Download(game, _newer.Fingerprint);
        File.Delete(cache.Locate("ab/edition.ab"));

        Assert.Equal(1, TestContent.LoadEdition(game));
        // The deleted bundle was the only file fetched, so an empty folder shows that loading from
        // the package put no copy into the cache.
        Assert.Empty(Directory.GetFiles(cache.RootDir, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbled")]
    [InlineData("recorded as no bundle")]
    public void A_damaged_cached_bundle_is_dropped_and_the_start_goes_on_with_the_package(string damage)
    {
        using (var first = Start().UntilLoading())
        {
            // A copy that matches its own record can still be no bundle at all.
            using var font = damage == "recorded as no bundle"
                ? new MemoryStream("no bundle"u8.ToArray())
                : (Stream)File.OpenRead(Path.Join(Package.Root, "ab/font.ab"));
            first.App.Assets.ContentCache.WriteStream("ab/font.ab", font, compressed: false);
        }

        // These cases change the bytes after they were recorded, so that file and record disagree.
        if (damage != "recorded as no bundle")
        {
            Damage("ab/font.ab", damage);
        }

        using var game = Start().UntilLoading();

        Assert.False(SystemAlert.IsAnyShowing);
        Assert.Contains(game.Log, entry => entry.Kind == LogKind.Warning && entry.Text.Contains("'ab/font.ab'"));
        Assert.False(game.App.Assets.ContentCache.Exists("ab/font.ab"));
    }

    [Fact]
    public void A_damaged_download_gives_way_to_the_package_and_is_fetched_again_at_the_next_start()
    {
        RefuseAllBut(_newer.Fingerprint);
        using (var game = Start())
        {
            game.Until(() => game.ContentSync is not null);
            Download(game, _newer.Fingerprint);
            game.App.Configuration.MasterHash = _newer.Fingerprint.MasterHash;
            game.App.Configuration.Save();
            game.App.Reboot(hard: true);
            Assert.Equal(2, TestContent.LoadEdition(game.UntilLoading()));
        }

        Damage(TestContent.EditionBundle, "garbled");
        using (var game = Start().UntilLoading())
        {
            Assert.Equal(1, TestContent.LoadEdition(game));
            Assert.Contains(game.Log, entry => entry.Text.Contains(TestContent.EditionBundle));
        }

        _http.Requested.Clear();
        using var next = Start();
        // RefuseAllBut offers content only to a login with another hash, so reaching this point
        // shows that the game stopped claiming the newer content once its bundle proved damaged.
        next.Until(() => next.ContentSync is not null);
        Download(next, _newer.Fingerprint);
        Assert.Equal([TestContent.EditionBundle], _http.Requested);
    }

    private void Damage(string path, string damage)
    {
        var file = Path.Join(DataFolder, AssetManager.CacheFolderName, path);
        var content = File.ReadAllBytes(file);
        if (damage == "cut short")
        {
            File.WriteAllBytes(file, content[..(content.Length / 2)]);
            return;
        }

        // Flips one byte in the middle and keeps the length, so that only a check of the content
        // can notice.
        content[content.Length / 2] ^= 0xff;
        File.WriteAllBytes(file, content);
    }

    private void RefuseAllBut(Fingerprint current) => Server.OnLogin = login =>
    {
        if (login.MasterHash == current.MasterHash)
        {
            Server.Accept(login);
            return;
        }

        Server.Send(new LoginFailedMessage
        {
            Reason = LoginFailureReason.OutdatedContent,
            ContentUrl = _http.Address.ToString(),
            FingerprintJson = current.ToJson(),
        });
    };

    /// <summary>
    /// Returns the task finished but not awaited, so a failure or a cancellation is left for the
    /// caller to inspect instead of being thrown here. It resets _completed, but lets _progress and
    /// the server's requests add up over several calls.
    /// </summary>
    private Task Download(
        AppGame game,
        Fingerprint remote,
        CancellationToken token = default,
        bool checkHash = true,
        bool downloadDeferred = true,
        IEnumerable<string>? ignoredNames = null)
    {
        _completed = false;
        using var downloader = new AssetDownloader(Package.Fingerprint, _http.Address);
        downloader.DownloadProgressChanged += (_, progress) => _progress.Enqueue(progress.ProgressPercentage);
        downloader.DownloadCompleted += (_, _) => _completed = true;
        var download = downloader.DownloadAssetsAsync(
            remote, game.App.Assets.ContentCache, checkHash, downloadDeferred, ignoredNames: ignoredNames, token: token);
        game.Until(() => download.IsCompleted);
        return download;
    }
}
