namespace KJGame.Server.Tests;

public sealed class ServerSettingsTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void TheLimitsComeFromTheSettingsFileAndWhatIsLeftOutKeepsItsDefault()
    {
        File.WriteAllText(_file, """{ "serverPort": 0, "startLocalServer": false, "serverLimits": { "connectionsPerAddress": 8 } }""");

        Assert.Equal(new ServerLimits { ConnectionsPerAddress = 8 }, ServerSettings.Load(_file).ServerLimits);
    }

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
}
