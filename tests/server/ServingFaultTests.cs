namespace KJGame.Server.Tests;

/// <summary>A database that fails while the server serves stops every later write; the fault names the file.</summary>
public sealed class ServingFaultTests : ServerTest
{
    private readonly List<InvalidDataException> _faults = [];

    public ServingFaultTests() => Server.StoreFailed += fault =>
    {
        lock (_faults)
        {
            _faults.Add(fault);
        }
    };

    private string DatabasePath => Path.Combine(Folder, Database.FileName);

    private Database Store => Server.World.Database;

    [Fact]
    public void A_full_disk_while_serving_stops_the_writes_and_is_told_without_blaming_the_file()
    {
        TestClient player = Connect().LogIn();
        long pages = Store.Number("PRAGMA page_count") ?? 0;
        Store.Execute($"PRAGMA max_page_count = {pages}");

        // A new village needs new pages, which the disk has no room for.
        Connect().Greet().Expect<LoginFailedMessage>();

        InvalidDataException fault = SingleFault();
        Assert.Contains($"The disk that holds the server's database '{DatabasePath}' is full", fault.Message);
        Assert.Contains("free some space", fault.Message);
        Assert.DoesNotContain("move it away", fault.Message);
        AssertStopped(player, fault);
    }

    [Fact]
    public void A_damaged_page_found_while_serving_stops_the_writes_and_names_the_file()
    {
        TestClient player = Connect().LogIn();
        TestClient other = Connect().LogIn();

        // The page goes bad on the disk, where the server must read it again.
        Store.Number("PRAGMA wal_checkpoint(TRUNCATE)");
        Store.Number("PRAGMA shrink_memory");
        DamagedPages.SpoilFirstPageOf(DatabasePath, "accounts");

        Connect().Greet(other.Id, other.Token).Expect<LoginFailedMessage>();

        InvalidDataException fault = SingleFault();
        Assert.Contains($"The server's database '{DatabasePath}' is damaged", fault.Message);
        Assert.Contains("stopped, so that nothing more is written", fault.Message);
        Assert.Contains("put a good copy in its place", fault.Message);
        AssertStopped(player, fault);
    }

    private InvalidDataException SingleFault()
    {
        lock (_faults)
        {
            InvalidDataException fault = Assert.Single(_faults);
            Assert.Same(fault, Server.StoreFault);
            return fault;
        }
    }

    /// <summary>A session that goes on is refused its next change, which would otherwise have been written.</summary>
    private void AssertStopped(TestClient player, InvalidDataException fault)
    {
        player.Send(new ReturnHomeMessage());
        Assert.Equal(ServerErrorErrorCode.InternalServerError, player.Expect<ServerErrorMessage>().ErrorCode);
        Assert.Equal(fault.Message, Assert.Throws<InvalidDataException>(() => Store.Number("SELECT 1")).Message);
        Assert.Single(_faults);

        // Nor does the close write: the file is kept as the fault found it, with its log and index.
        var before = Files();
        Server.Dispose();
        Assert.Equal(before.Keys, Files().Keys);
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    private SortedDictionary<string, byte[]> Files() => new(
        Directory.GetFiles(Folder, $"{Database.FileName}*").ToDictionary(file => file, File.ReadAllBytes),
        StringComparer.Ordinal);
}
