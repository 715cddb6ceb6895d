/*
 * Checks that AssetCache keeps a cached file and its .info record in step while files are written,
 * moved, verified and deleted. The constructor caches ab/x.ab with a known hash in a temporary
 * folder, and the tests start from that entry. xUnit builds a new instance for each test case, so
 * damage done in one case does not reach the next.
 */
namespace KJGame.Data.Tests;

/// <summary>Cached files and their records.</summary>
public sealed class AssetCacheTests : IDisposable
{
    /// <summary>
    /// Hash of the content "abc"; its 40 hex digits make 20 bytes.
    /// </summary>
    private const string AbcHash = "a9993e364706816aba3e25717850c26c9cd0d89d";

    private readonly TempFolder _folder = new();
    private readonly AssetCache _cache;

    public AssetCacheTests()
    {
        _cache = new AssetCache(_folder["cache"]);
        // The compressed flag is recorded but does not change the content: the file on disk still
        // reads as plain "abc".
        _cache.WriteStream("ab/x.ab", Tables.StreamOf("abc"), compressed: true, AbcHash);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_moves_and_goes_together_with_its_record()
    {
        // The record is 21 bytes long: 20 of hash, then 1 for the compressed flag.
        Assert.Equal([.. Convert.FromHexString(AbcHash), 1], File.ReadAllBytes(_folder["cache/ab/x.info"]));

        _cache.Move("ab/x.ab", "temp/ab/x.ab");
        Assert.False(_cache.TryReadInfo("ab/x.ab", out _));
        Assert.Equal(new AssetCachedFileInfo("temp/ab/x.info", AbcHash, true), _cache.ReadInfo("temp/ab/x.ab"));

        _cache.Delete(_folder["cache/temp/ab/x.ab"]);
        // Deleting a path that has no entry must pass without an exception.
        _cache.Delete("never/cached.ab");
        Assert.Empty(Directory.GetFiles(_cache.RootDir, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_broken_or_tampered_copy_leaves_the_old_content_working()
    {
        Assert.Throws<IOException>(() => _cache.WriteStream("ab/x.ab", new BrokenStream(), false));
        Assert.Throws<InvalidDataException>(() => _cache.WriteStream("ab/x.ab", Tables.StreamOf("x"), false, AbcHash));

        Assert.Equal("abc", File.ReadAllText(_folder["cache/ab/x.ab"]));
        Assert.Equal(new AssetCachedFileInfo("ab/x.info", AbcHash, true), _cache.ReadInfo("ab/x.ab"));
        // The two files are x.ab and x.info, so neither failed write left a partial copy behind.
        Assert.Equal(2, Directory.GetFiles(_folder["cache/ab"]).Length);
    }

    /// <summary>
    /// "abd" has the right length, so a length check alone would miss it.
    /// </summary>
    [Theory]
    [InlineData("as written", "abc", CachedFileCheck.Intact)]
    [InlineData("cut short", "ab", CachedFileCheck.Damaged)]
    [InlineData("garbled", "abd", CachedFileCheck.Damaged)]
    [InlineData("deleted", null, CachedFileCheck.Missing)]
    public void A_cached_file_is_checked_against_its_record_and_a_bad_one_dropped(
        string _, string? content, CachedFileCheck expected)
    {
        var file = _folder["cache/ab/x.ab"];
        // Removing just the content leaves the record, hence Missing and not NotCached.
        if (content is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, content);
        }

        Assert.Equal(expected, _cache.Verify("ab/x.ab"));

        var isKept = expected == CachedFileCheck.Intact;
        Assert.Equal(isKept, _cache.Exists("ab/x.ab"));
        Assert.Equal(isKept, File.Exists(file));
        Assert.Equal(CachedFileCheck.NotCached, _cache.Verify("ab/never.ab"));
    }

    /// <summary>
    /// The second path resolves to cache-too, a sibling whose name starts with "cache", which a
    /// bare prefix comparison would let through.
    /// </summary>
    [Theory]
    [InlineData("../outside.ab")]
    [InlineData("ab/../../cache-too/x.ab")]
    [InlineData("/outside.ab")]
    [InlineData("ab/x.info")]
    public void A_path_cannot_leave_the_cache_or_forge_a_record(string path)
    {
        Assert.Throws<ArgumentException>(() => _cache.WriteStream(path, Tables.StreamOf("bad"), false));

        Assert.Equal([_cache.RootDir], Directory.GetFileSystemEntries(_folder.Root));
    }

    private sealed class BrokenStream : MemoryStream
    {
        public override int Read(byte[] buffer, int offset, int count) => throw new IOException("Connection lost.");
    }
}
