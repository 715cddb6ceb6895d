using KJGame.App;
using KJGame.Server;

namespace KJGame.Desktop.Tests;

/// <summary>The one settings file as the game and the server run alone read it, on the same machine.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veyra-settings-");

    private string Settings => Path.Join(_folder.FullName, DeploymentSettings.FileName);

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<string, int> Taken => new()
    {
        { "{ \"serverPort\": 0, // the local server picks one\n}", 0 },
        { """{ "serverPort": 7, /* two */ "serverLimits": { "connections": 5, }, }""", 7 },
        {
            """
            { "serverHost": "127.0.0.1", "serverPort": 9, "serverPublicKey": null, "startLocalServer": true,
              "developer": false, "publicIpEndpoints": [ "http://127.0.0.1:1/" ],
              "serverLimits": { "connections": 4, "connectionsPerAddress": 2, "connectionsNotLoggedInPerAddress": 1,
                "connectionsNotLoggedIn": null, "newAccountsPerAddressPerHour": 0 } }
            """, 9
        },
    };

    public static TheoryData<string, string> Refused => new()
    {
        { "", "it is not JSON: " },
        { "{ not json", "it is not JSON: line 1, character 3: 'n' is an invalid start of a property name. Expected a '\"'." },
        { "{ \"serverPort\": 1,\n  \"developer\": tru }", "it is not JSON: line 2, character " },
        { "null", "it holds null instead of the settings." },
        { "[ 9339 ]", "it must hold the settings between { and }." },
        { """{ "sevrerPort": 1 }""", "\"sevrerPort\" is not a setting; the settings are \"serverHost\", \"serverPort\"," },
        { """{ "serverPort": 1, "serverport": 2 }""", "\"serverPort\" is given twice." },
        { """{ "developer": "yes" }""", "\"developer\" must be true or false." },
        { """{ "serverPort": "9339" }""", "\"serverPort\" must be a whole number" },
        { """{ "serverPort": 1.5 }""", "\"serverPort\" must be a whole number" },
        { """{ "serverHost": null }""", "\"serverHost\" must be text in quotes." },
        { """{ "publicIpEndpoints": [ 1 ] }""", "\"publicIpEndpoints\" must be a list of texts in quotes" },
        { """{ "serverHost": " " }""", "\"serverHost\" is empty." },
        { """{ "serverPort": 65536 }""", "\"serverPort\" must lie between 0 and 65535; 0 lets the server pick a free port." },
        { """{ "serverLimits": 5 }""", "\"serverLimits\" must be an object of keys between { and }." },
        { """{ "serverLimits": { "connectionPerAddress": 8 } }""", "\"connectionPerAddress\" is not a key of \"serverLimits\"; its keys are \"connections\"," },
        { """{ "serverLimits": { "connections": true } }""", "\"serverLimits\": \"connections\" must be a whole number" },
        { """{ "serverLimits": { "connections": 0 } }""", "\"serverLimits\": every connection limit must be at least 1" },
    };

    [Theory]
    [MemberData(nameof(Taken))]
    public void A_file_that_the_one_takes_the_other_takes(string text, int port)
    {
        File.WriteAllText(Settings, text);

        Assert.Equal(port, DeploymentSettings.Load(_folder.FullName).ServerPort);
        Assert.Equal(port, ServerSettings.Load(Settings).ServerPort);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_faulty_file_is_refused_by_both_in_the_same_words_that_name_it_and_the_key(string text, string says)
    {
        File.WriteAllText(Settings, text);

        var game = Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(_folder.FullName)).Message;
        var server = Assert.Throws<InvalidDataException>(() => ServerSettings.Load(Settings)).Message;

        Assert.StartsWith($"'{Settings}' cannot be used: {says}", game);
        Assert.DoesNotContain("LineNumber", game);
        Assert.Equal(game, server);
        Assert.Equal(text, File.ReadAllText(Settings));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_named_by_both_in_the_same_words_and_left_in_place()
    {
        Directory.CreateDirectory(Settings);

        var game = Assert.Throws<IOException>(() => DeploymentSettings.Load(_folder.FullName)).Message;
        var server = Assert.Throws<IOException>(() => ServerSettings.Load(Settings)).Message;

        Assert.StartsWith($"'{Settings}' cannot be read: ", game);
        Assert.EndsWith("Let this user read it, and start again.", game);
        Assert.Equal(game, server);
        Assert.True(Directory.Exists(Settings));
        Assert.Equal([Settings], Directory.GetFileSystemEntries(_folder.FullName));
    }

    [Fact]
    public void What_only_the_game_needs_is_asked_only_by_the_game()
    {
        // The server prints the key that a game elsewhere is then given; it needs none to start.
        File.WriteAllText(Settings, """{ "startLocalServer": false, "serverPort": 9339 }""");

        Assert.Contains("\"serverPublicKey\" must be", Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(_folder.FullName)).Message);
        Assert.Equal(9339, ServerSettings.Load(Settings).ServerPort);
    }
}
