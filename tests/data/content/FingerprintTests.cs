/*
 * Checks how a Fingerprint is built from a folder, written to JSON, read back and validated.
 * Reading accepts unsafe paths and hashes, so Validate is the step that refuses them and has to
 * run before the entries are used.
 */
using Newtonsoft.Json;

namespace KJGame.Data.Tests;

/// <summary>The list of content files and its document.</summary>
public sealed class FingerprintTests
{
    /// <summary>
    /// A well-formed hash, so that in the refusal cases the field under test is the one at fault.
    /// </summary>
    private static readonly string AnyHash = ContentHash.Of([]);

    [Fact]
    public void Keys_are_read_in_any_order_and_written_in_one()
    {
        // The unknown "size" is skipped and the backslash becomes a slash. On writing, a false
        // "defer" is left out, while a missing hash or version is written as null.
        var fingerprint = Fingerprint.FromJson("""
            {"sha":"m","files":[{"file":"ab\\a","size":1,"sha":"1","defer":true},{"defer":false,"file":"b"}]}
            """);

        Assert.Equal(
            """{"files":[{"defer":true,"sha":"1","file":"ab/a"},{"sha":null,"file":"b"}],"sha":"m","version":null}""",
            fingerprint.ToJson());
    }

    [Theory]
    [InlineData("""{"sha":"m","files":[{"file":"a"},""")]
    [InlineData("""{"files":[{"defer":null}]}""")]
    public void A_broken_document_is_refused(string json) =>
        Assert.Throws<JsonReaderException>(() => Fingerprint.FromJson(json));

    [Fact]
    public void A_folder_is_listed_by_content_path_under_one_master_hash()
    {
        using var folder = new TempFolder();
        foreach (var path in new[] { "music/b.ogg", "ab/a.ab", "drafts/c.ab", "ab/a.tmp", "notes.txt" })
        {
            folder.Write(path, path);
        }

        // The arguments after the version are patterns for deferred files, then the folders, files
        // and extensions to leave out. Of five files two remain, and the .ogg one is deferred.
        Fingerprint.Create(folder.Root, "1.2", [@"\.ogg$"], ["drafts"], ["notes.txt"], [".tmp"])
            .SaveJson(folder["out/fingerprint.json"]);
        var read = new Fingerprint(folder["out/fingerprint.json"]);

        read.Validate();
        Assert.Equal([("ab/a.ab", false), ("music/b.ogg", true)], read.Select(file => (file.Path, file.Defer)));
        // A fixed value, so a change in how the master hash is computed fails here.
        Assert.Equal("dbe70186fc5bbe95ee63acf67be3f6a87ca5b730", read.MasterHash);
        Assert.Equal("1.2", read.Version);
    }

    [Theory]
    [InlineData("../x.ab", null)]
    [InlineData("/x.ab", null)]
    [InlineData(@"ab\..\..\x.ab", null)]
    [InlineData("c:/x.ab", null)]
    [InlineData(null, null)]
    [InlineData("ab/x.ab", "../elsewhere")]
    public void Paths_and_hashes_that_could_steer_a_download_are_refused(string? path, string? masterHash)
    {
        var fingerprint = new Fingerprint { new FingerprintFile { Path = path, Hash = AnyHash } };
        fingerprint.MasterHash = masterHash ?? AnyHash;

        Assert.Throws<InvalidDataException>(fingerprint.Validate);
    }
}
