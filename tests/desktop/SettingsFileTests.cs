/*
 * Writes one settings file at a time to a temporary folder and loads it twice, through
 * DeploymentSettings as the game does and through ServerSettings as the server does. The tables
 * hold texts that both take, texts that both refuse in equal words, and texts that only the game
 * refuses. The game's loader is given the folder and the server's the file itself, so Settings
 * must be the path that the game derives from the folder. Expected messages are mostly openings,
 * compared after a shared prefix that names the file.
 */
using KJGame.App;
using KJGame.Net;
using KJGame.Server;

namespace KJGame.Desktop.Tests;

/// <summary>The one settings file as the game and the server run alone read it, on the same machine.</summary>
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an empty folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veyra-settings-");

    private string Settings => Path.Join(_folder.FullName, DeploymentSettings.FileName);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Each text comes with the port that both must read from it. Together they fix what is allowed
    /// beyond strict JSON, namely both kinds of comment and trailing commas, and that null is
    /// accepted for the public key and for a limit.
    /// </summary>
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

    /// <summary>
    /// Each text comes with the words that must follow "cannot be used: ". Some stop midway, where
    /// the rest is a list or detail that another row spells out or that need not be fixed here.
    /// Lines and characters count from 1: in "{ not json" the n is character 3. Key names are
    /// compared without regard to case, so "serverPort" with "serverport" counts as given twice.
    /// Lengths sit just past or beyond the limits: a part of 64 characters against 63, a port of
    /// 65536 against 65535.
    /// </summary>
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
        { """{ "serverPort": "9339" }""", "\"serverPort\" must be a whole number between 0 and 65535; 0 lets the server pick a free port." },
        { """{ "serverPort": 1.5 }""", "\"serverPort\" must be a whole number between 0 and 65535; " },
        { """{ "serverPort": 3000000000 }""", "\"serverPort\" must be a whole number between 0 and 65535; " },
        { """{ "serverHost": null }""", "\"serverHost\" must be text in quotes." },
        { """{ "publicIpEndpoints": [ 1 ] }""", "\"publicIpEndpoints\" must be a list of texts in quotes" },
        { """{ "publicIpEndpoints": [ "https://127.0.0.1:1/", "example.org/ip" ] }""", "\"publicIpEndpoints\": \"example.org/ip\" is no web address; write each whole, as \"https://example.org/ip\"." },
        { """{ "serverHost": " " }""", "\"serverHost\" is empty." },
        { $$"""{ "serverHost": "{{new string('h', 255)}}" }""", "\"serverHost\" names no host: it is 255 characters long, while a name has at most 253 characters, in parts of 1 to 63 between its dots." },
        { $$"""{ "serverHost": "{{new string('h', 64)}}.example" }""", "\"serverHost\" names no host: a part of it between its dots is 64 characters long, " },
        { """{ "serverHost": "veyra..example" }""", "\"serverHost\" names no host: a part of it between its dots is empty, " },
        { """{ "serverHost": "[::1]:80" }""", "\"serverHost\" has a port in it, \":80\": write the host alone in \"serverHost\", and the port in \"serverPort\"." },
        { """{ "serverHost": "127.0.0.1:21399" }""", "\"serverHost\" has a port in it, \":21399\": write the host " },
        { """{ "serverHost": "veyra.example:9339" }""", "\"serverHost\" has a port in it, \":9339\": write the host " },
        { """{ "serverHost": "127.0.0.1\u0000.example" }""", "\"serverHost\" holds a control character, U+0000, after \"127.0.0.1\": write the host alone in it." },
        { """{ "serverHost": "\tveyra.example" }""", "\"serverHost\" holds a control character, U+0009, at its start: write the host alone in it." },
        { """{ "serverPort": 65536 }""", "\"serverPort\" must lie between 0 and 65535; 0 lets the server pick a free port." },
        { """{ "serverLimits": 5 }""", "\"serverLimits\" must be an object of keys between { and }." },
        { """{ "serverLimits": { "connectionPerAddress": 8 } }""", "\"connectionPerAddress\" is not a key of \"serverLimits\"; its keys are \"connections\"," },
        { """{ "serverLimits": { "connections": true } }""", "\"serverLimits\": \"connections\" must be a whole number between 1 and 2147483647." },
        { """{ "serverLimits": { "connections": 0 } }""", "\"serverLimits\": \"connections\" must be a whole number between 1 and 2147483647." },
        { """{ "serverLimits": { "connectionsNotLoggedIn": 0 } }""", "\"serverLimits\": \"connectionsNotLoggedIn\" must be a whole number between 1 and " },
        { """{ "serverLimits": { "newAccountsPerAddressPerHour": -1 } }""", "\"serverLimits\": \"newAccountsPerAddressPerHour\" must be a whole number between 0 and " },
    };

    /// <summary>
    /// The port is the sign that the file was really read: no row expects a value without also
    /// writing it in its text.
    /// </summary>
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

        // StartsWith, not Equal, because a row may hold only the beginning of the message.
        Assert.StartsWith($"'{Settings}' cannot be used: {says}", game);
        // The JSON library adds "LineNumber" and a byte position to its own messages. The loader
        // must replace these with its own line and character.
        Assert.DoesNotContain("LineNumber", game);
        Assert.Equal(game, server);
        // A refused file must keep the player's text, so that the fault in it can still be mended
        // by hand.
        Assert.Equal(text, File.ReadAllText(Settings));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_called_a_folder_by_both_in_the_same_words_and_left_in_place()
    {
        // A folder takes the very path of the file, so reading it fails with an input error and
        // not with a fault in the content. That is why IOException is expected here instead of
        // InvalidDataException.
        Directory.CreateDirectory(Settings);

        var game = Assert.Throws<IOException>(() => DeploymentSettings.Load(_folder.FullName)).Message;
        var server = Assert.Throws<IOException>(() => ServerSettings.Load(Settings)).Message;

        Assert.Equal(
            $"'{Settings}' is a folder, where the settings file belongs. Move it away, or put the settings file in its "
            + "place, and start again.",
            game);
        Assert.Equal(game, server);
        Assert.True(Directory.Exists(Settings));
        // The folder must still be the sole entry: neither loader may write a default file, a
        // backup or a temporary file beside it.
        Assert.Equal([Settings], Directory.GetFileSystemEntries(_folder.FullName));
    }

    /// <summary>
    /// Each file sets "startLocalServer" to false, which makes the game need the key of a server
    /// elsewhere. The rows go from no key, through one refused for its bytes, to one that only the
    /// encryption turns down.
    /// </summary>
    public static TheoryData<string, string> OnlyTheGameRefuses => new()
    {
        { """{ "startLocalServer": false }""", "\"serverPublicKey\" must be the server's 32-byte key in Base64." },
        {
            $$"""{ "startLocalServer": false, "serverPublicKey": "{{Convert.ToBase64String(new byte[32])}}" }""",
            "\"serverPublicKey\" cannot be a server's key: it is all zeros. Set the key that the server prints as it starts."
        },
        {
            // A point of low order: a box sealed to it fails as an all-zero key's does.
            $$"""{ "startLocalServer": false, "serverPublicKey": "{{Convert.ToBase64String([1, .. new byte[31]])}}" }""",
            "\"serverPublicKey\" cannot be a server's key: the encryption refuses it. Set the key that the server "
        },
    };

    [Theory]
    [MemberData(nameof(OnlyTheGameRefuses))]
    public void What_only_the_game_needs_is_asked_only_by_the_game(string text, string says)
    {
        // The server prints the key that a game elsewhere is then given; it needs none to start.
        File.WriteAllText(Settings, text);

        var game = Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(_folder.FullName)).Message;
        Assert.StartsWith($"'{Settings}' cannot be used: {says}", game);
        // None of these texts sets a port, so a successful load by the server shows the default.
        Assert.Equal(SettingsFile.DefaultPort, ServerSettings.Load(Settings).ServerPort);
    }

    /// <summary>
    /// The lowest port depends on the reader. A server may be given 0 and pick a free port, but a
    /// game that joins a server elsewhere must know the real number, so its range starts at 1.
    /// </summary>
    [Fact]
    public void A_port_that_is_no_whole_number_is_told_the_ports_that_its_reader_may_use()
    {
        // A genuine key leaves the port as the only fault in the file; otherwise the game could
        // complain of the key instead.
        var server = Crypto8.GenerateKeyPair().PublicKey;
        File.WriteAllText(
            Settings,
            $$"""{ "startLocalServer": false, "serverPublicKey": "{{Convert.ToBase64String(server)}}", "serverPort": "9339" }""");

        // EndsWith makes sure that the game's message stops after the range, without the hint
        // about 0 that the server's carries.
        Assert.EndsWith(
            ": \"serverPort\" must be a whole number between 1 and 65535.",
            Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(_folder.FullName)).Message);
        Assert.EndsWith(
            ": \"serverPort\" must be a whole number between 0 and 65535; 0 lets the server pick a free port.",
            Assert.Throws<InvalidDataException>(() => ServerSettings.Load(Settings)).Message);
    }
}
