/*
 * Checks how the settings file is read and how its host becomes the address to listen on. Load is
 * tested with small JSON texts, and ListeningAddress mostly with a look-up passed in by the test,
 * so that those results do not depend on the network. A fault of the settings must be an
 * InvalidDataException that names the file or the key, while a network that gives no answer must
 * be an IOException that does not blame the file.
 */
using System.Net;
using System.Net.Sockets;

namespace KJGame.Server.Tests;

public sealed class ServerSettingsTests : IDisposable
{
    /// <summary>
    /// GetTempFileName creates the file, empty, so there is one to delete even after a test that
    /// writes nothing. The test framework makes a new instance for each case, so no two share it.
    /// </summary>
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void TheLimitsComeFromTheSettingsFileAndWhatIsLeftOutKeepsItsDefault()
    {
        File.WriteAllText(_file, """{ "serverPort": 0, "startLocalServer": false, "serverLimits": { "connectionsPerAddress": 8 } }""");

        // One comparison covers both halves: the 8 from the file, and the other limits as a new
        // ServerLimits has them.
        Assert.Equal(new ServerLimits { ConnectionsPerAddress = 8 }, ServerSettings.Load(_file).ServerLimits);
    }

    /// <summary>
    /// The first row lacks the "s" of "connectionsPerAddress": an unknown key must be refused, not
    /// passed over. The others are known keys with 0 or -1.
    /// </summary>
    [Theory]
    [InlineData("""{ "serverLimits": { "connectionPerAddress": 8 } }""")]
    [InlineData("""{ "serverLimits": { "connections": 0 } }""")]
    [InlineData("""{ "serverLimits": { "connectionsNotLoggedIn": 0 } }""")]
    [InlineData("""{ "serverLimits": { "newAccountsPerAddressPerHour": -1 } }""")]
    public void AMisspeltOrUnusableLimitStopsTheServerFromStarting(string json)
    {
        File.WriteAllText(_file, json);

        Assert.Contains(_file, Assert.Throws<InvalidDataException>(() => ServerSettings.Load(_file)).Message);
    }

    [Theory]
    [InlineData(SocketError.HostNotFound, "The host \"veyra.invalid\" of \"serverHost\" cannot be found: Name or service not known. Set the name or the address of the server in \"serverHost\" in '{0}', and start the server again.")]
    [InlineData(SocketError.NoData, "The host \"veyra.invalid\" of \"serverHost\" cannot be found: ")]
    [InlineData(SocketError.Success, "The host \"veyra.invalid\" of \"serverHost\" cannot be found: it stands for no address. Set ")]
    public void AHostThatStandsForNoAddressIsNamedWithTheFileTheKeyAndWhatToDo(SocketError lookUp, string says)
    {
        // Success stands here for a look-up that ends well but yields an empty list; the other
        // codes are thrown as the resolver would.
        IPAddress[] Resolve(string host) => lookUp == SocketError.Success
            ? []
            : throw new SocketException((int)lookUp, "Name or service not known");

        var failure = Assert.Throws<InvalidDataException>(() => ServerSettings.ListeningAddress("veyra.invalid", _file, Resolve, "the server"));

        // The rows are constants and cannot hold the temporary path, so it is put in at "{0}"; a
        // row without that mark checks only how the message begins.
        Assert.StartsWith(string.Format(null, says, _file), failure.Message);
    }

    [Fact]
    public void ANameTooLongToBeLookedUpIsAFaultOfTheSettingsAndNotOfTheProgram()
    {
        // The resolver throws an ArgumentOutOfRangeException at such a name, which ended the server unhandled.
        var failure = Assert.Throws<InvalidDataException>(
            () => ServerSettings.ListeningAddress(new string('h', 255), _file, Dns.GetHostAddresses, "the server"));

        Assert.StartsWith($"'{_file}' cannot be used: \"serverHost\" names no host: it is 255 characters long", failure.Message);
    }

    [Theory]
    [InlineData("[::1]:80", "\"serverHost\" has a port in it, \":80\": ")]
    [InlineData("127.0.0.1\0.example", "\"serverHost\" holds a control character, U+0000, after \"127.0.0.1\": ")]
    public void AHostWithAPortOrAControlCharacterInItIsRefusedBeforeItIsTakenForAnAddress(string host, string says)
    {
        // The address parser takes the first for ::1, and the resolver reads the second only up to its NUL.
        var failure = Assert.Throws<InvalidDataException>(
            () => ServerSettings.ListeningAddress(host, _file, Dns.GetHostAddresses, "the server"));

        Assert.StartsWith($"'{_file}' cannot be used: {says}", failure.Message);
        // The dialing side must refuse the same host as not found, rather than connect to the
        // loopback address that its beginning spells.
        var dialed = Assert.Throws<SocketException>(() => ServerDialer.Connect(host, 1, TimeSpan.FromSeconds(30)));
        Assert.Equal(SocketError.HostNotFound, dialed.SocketErrorCode);
    }

    [Fact]
    public void ALookUpThatTheNetworkDidNotAnswerIsNotCalledAFaultOfTheSettings()
    {
        // TryAgain is a passing failure: the same settings may work later, so the message must not
        // send the reader to the file.
        var failure = Assert.Throws<IOException>(() => ServerSettings.ListeningAddress(
            "example.org", _file, _ => throw new SocketException((int)SocketError.TryAgain), "the server"));

        Assert.Contains("once the network answers", failure.Message);
        Assert.DoesNotContain(_file, failure.Message);
    }

    [Fact]
    public void AnAddressNeedsNoLookUpAndANameTakesTheFirstOfItsAddresses()
    {
        // The look-up throws if it is called, so a result proves that "::" was taken as an address
        // directly.
        Assert.Equal(IPAddress.IPv6Any, ServerSettings.ListeningAddress("::", _file, _ => throw new InvalidOperationException(), "the server"));
        Assert.Equal(
            IPAddress.Loopback,
            ServerSettings.ListeningAddress("veyra.test", _file, _ => [IPAddress.Loopback, IPAddress.IPv6Loopback], "the server"));
    }
}
