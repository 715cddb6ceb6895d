/*
 * Drives a running server through test clients to check logins, linked devices and sign-ins,
 * names, purchases, bad input and shutdown. A test usually connects and logs in, sends a request
 * with Ask and names the type of answer it wants, then logs in again to see what was really
 * stored. The inherited fixture supplies the server, its folder, its clock and the connections.
 * Where an account needs a special starting state, it is prepared directly in the server's world,
 * under its lock, before a client logs in.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace KJGame.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public void OnlyTheRightTokenLogsInAndASecondLoginEndsTheFirst()
    {
        TestClient owner = Connect().LogIn();

        // A wrong token and a token of another account get the same reason; only an id without an
        // account gets a different one. The keep-alive afterwards shows that none of these
        // attempts disturbed the owner's session.
        Assert.Equal(LoginFailureReason.InvalidCredentials, Connect().Greet(owner.Id, "guess").Expect<LoginFailedMessage>().Reason);
        Assert.Equal(LoginFailureReason.InvalidCredentials, Connect().Greet(1, owner.Token).Expect<LoginFailedMessage>().Reason);
        Assert.Equal(LoginFailureReason.UserLevelNotFound, Connect().Greet(9999, owner.Token).Expect<LoginFailedMessage>().Reason);
        owner.Ask<KeepAliveResponseMessage>(new KeepAliveRequestMessage());

        LogInAgain(owner);
        Assert.Equal(DisconnectReason.LoggedFromAnotherDevice, owner.Expect<DisconnectedMessage>().Reason);
        owner.ExpectClose();
    }

    [Fact]
    public void TheBuildingsANewVillageStartsWithCountTowardsTheirUpgradeTasks()
    {
        var progress = Connect().LogIn().Avatar.AchievementProgress;
        foreach (string building in new[] { "Castle", "Food Storage" })
        {
            // The task is found by its data instead of a fixed id. Only the first row of each
            // achievement is searched, as its progress is kept under that row's id.
            int task = Assets.Rows<AchievementData>().Select(row => row.First)
                .First(data => data.Action == "upgrade" && data.ActionData == building).Id;
            Assert.Equal(1, progress.GetSlot(task)?.Progress);
        }
    }

    [Fact]
    public void AStoppingServerTellsThePlayersBeforeItCloses()
    {
        TestClient player = Connect().LogIn();
        // This client never logs in, so it is only closed, without the message that the player
        // gets first.
        TestClient stranger = Connect();

        Server.Dispose();

        Assert.Equal(ServerErrorErrorCode.ServiceUnavailable, player.Expect<ServerErrorMessage>().ErrorCode);
        player.ExpectClose();
        stranger.ExpectClose();
    }

    [Fact]
    public void NoFileHoldsATokenOrIsReadableByOthers()
    {
        string token = Connect().LogIn().Token ?? "";
        Server.Dispose();

        Assert.All(Directory.GetFiles(Folder), file =>
        {
            // Latin-1 turns each byte into one character, so binary files can be searched for the
            // token as well.
            Assert.DoesNotContain(token, Encoding.Latin1.GetString(File.ReadAllBytes(file)));
            // The Windows check has to come first, because asking for a Unix file mode throws
            // there.
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        });
    }

    [Fact]
    public void NoSecretReachesTheLog()
    {
        var log = new StringWriter();
        TextWriter console = Console.Out;
        // Console output belongs to the whole process and the server writes from several threads,
        // hence the synchronized writer and the restoring in the finally block.
        Console.SetOut(TextWriter.Synchronized(log));
        string[] secrets;
        try
        {
            (TestClient owner, TestClient newcomer) = (Connect().LogIn(), Connect().LogIn());
            var code = new LinkDeviceEnterCodeMessage
            {
                Token = owner.Ask<LinkDeviceCodeResponseMessage>(new LinkDeviceCodeRequestMessage()).Token,
            };
            newcomer.Ask<LinkDeviceCodeSucessResponseMessage>(code);
            string? linked = newcomer.Ask<LinkDeviceSuccessMessage>(new LinkDeviceConfirmYesMessage()).NewToken;
            owner.Expect<LinkDeviceNewDeviceLinkedMessage>();
            owner.Ask<GoogleServiceAccountBoundResponseMessage>(
                new BindGoogleServiceAccountRequestMessage { GooglePlayUserId = "ann", GooglePlayUserToken = "proof-of-ann" });
            // A refused proof and, below, a malformed frame take the server through its failure
            // paths too, where a careless log line could repeat what the client sent.
            owner.Ask<OutOfSyncServerMessage>(
                new BindGoogleServiceAccountRequestMessage { GooglePlayUserId = "ann", GooglePlayUserToken = "proof" });
            newcomer.Socket.Send(Convert.FromHexString("27740000020000ABCD"));
            newcomer.ExpectClose();
            secrets = [owner.Token!, newcomer.Token!, code.Token!, linked!, "proof-of-ann"];
        }
        finally
        {
            Console.SetOut(console);
        }

        // This shows that the log was really captured; an empty one would pass the search for
        // secrets without proving anything.
        Assert.Contains("Server: ended a session", log.ToString());
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log.ToString()));
    }

    [Fact]
    public void BadFramesEndOnlyTheirOwnConnection()
    {
        TestClient bystander = Connect().LogIn();
        byte[] noise = new byte[500];
        // The fixed seed makes the noise the same on each run.
        new Random(3).NextBytes(noise);
        // In turn: a length of 16,777,215, a two-byte body that does not fit its message, a header
        // cut off after three bytes, and noise. Each is sent once before and once after a login,
        // which makes eight connections.
        byte[][] frames = [Convert.FromHexString("2774FFFFFF0000"), Convert.FromHexString("27740000020000ABCD"), [0x27, 0x74, 0], noise];
        foreach (TestClient hostile in frames.SelectMany(frame => new[] { Sending(Connect(), frame), Sending(Connect().LogIn(), frame) }))
        {
            hostile.ExpectClose();
        }

        // A login sealed for another key is answered under this server's, which that client cannot open: it can tell.
        TestClient stranger = Connect(serverKey: Crypto8.GenerateKeyPair().PublicKey).Greet();
        stranger.Expect<UnknownMessage>();
        stranger.ExpectClose();
        bystander.GoHome();

        static TestClient Sending(TestClient client, byte[] frame)
        {
            client.Socket.Send(frame);
            // Closing only the sending side tells the server that no more bytes will come, which
            // the cut-off header needs to end, while the client can still read until the server
            // closes.
            client.Socket.Shutdown(SocketShutdown.Send);
            return client;
        }
    }

    [Fact]
    public void ANameIsCheckedAndAThirdChangeWaitsForTheCooldown()
    {
        TestClient client = Connect().LogIn();
        // One letter, spaces around the name, sixteen characters and a line break are all refused.
        // These refusals do not use up a change, since two good names still pass below.
        foreach (string bad in (string[])["A", " B ", "Sixteen letters!", "Two\nlines"])
        {
            client.Ask<AvatarNameChangeFailedMessage>(new ChangeAvatarNameRequestMessage { NewName = bad });
        }

        client.Ask<AvailableServerCommandMessage>(new ChangeAvatarNameRequestMessage { NewName = "Ann" });
        // The quote and the dashes would break a statement pasted together from text. The name has
        // to come back unchanged at the next login.
        client.Ask<AvailableServerCommandMessage>(new ChangeAvatarNameRequestMessage { NewName = "Bob'); --" });
        client.Ask<AvatarNameChangeFailedMessage>(new ChangeAvatarNameRequestMessage { NewName = "Cy" });

        Assert.Equal("Bob'); --", LogInAgain(client).Avatar.Name);
    }

    [Fact]
    public void APurchaseIsCreditedOnceAndOnlyWithTheLocalStoresReceipt()
    {
        TestClient client = Connect().LogIn();
        BillingPackageData pack = Assets.Rows<BillingPackageData>()[0].First;
        GoogleBillingRequestMessage Purchase(string store) => new()
        {
            ProductId = pack.Name,
            TransactionID = "t1",
            BillingReceiptJson = $$"""{"store":"{{store}}","productId":"{{pack.Name}}","transactionId":"t1"}""",
        };

        client.Ask<BillingRequestFailed>(Purchase("elsewhere"));
        // The quote goes into the receipt unescaped, so this one is not valid JSON. Neither
        // failure uses up the transaction t1, which is credited right after.
        client.Ask<BillingRequestFailed>(Purchase("\"broken"));
        client.Ask<AvailableServerCommandMessage>(Purchase("local"));
        client.Expect<GoogleBillingProcessedByServer>();
        // The same transaction again is confirmed, so that the client can finish it, but no
        // command adding gems comes first. The sum below therefore holds the pack just once.
        client.Ask<GoogleBillingProcessedByServer>(Purchase("local"));

        Assert.Equal(client.Avatar.Gems + pack.Gems, LogInAgain(client).Avatar.Gems);
    }

    [Fact]
    public void APackThatWouldCarryTheGemsPastTheTopIsAnsweredAsFailedAndTheSessionGoesOn()
    {
        // The account is set to int.MaxValue less this pack. The first purchase lands exactly on
        // the top, and the second would overflow.
        BillingPackageData pack = Assets.Rows<BillingPackageData>().Select(row => row.First).MaxBy(data => data.Gems)!;
        (long id, string token) = NewAccountWith(avatar => avatar.AddFreeGems(int.MaxValue - pack.Gems - avatar.Gems));
        TestClient client = Connect().LogIn(id, token);

        client.Ask<AvailableServerCommandMessage>(Purchase(pack, "first"));
        client.Expect<GoogleBillingProcessedByServer>();
        client.Ask<BillingRequestFailed>(Purchase(pack, "second"));

        // The balance is read in storage, in the running session and after a new login, so that a
        // refused purchase cannot have changed just one of them.
        Assert.Equal(int.MaxValue, client.StoredAvatar().Gems);
        Assert.Equal(int.MaxValue, client.GoHome().Avatar.Gems);
        Assert.Equal(int.MaxValue, LogInAgain(client).Avatar.Gems);
    }

    [Fact]
    public void TextThatIsNotUtf8IsRefusedWhereItWouldBeStored()
    {
        TestClient client = Connect().LogIn();
        BillingPackageData pack = Assets.Rows<BillingPackageData>()[0].First;
        const string broken = Marker + "ab";

        client.Ask<AvatarNameChangeFailedMessage>(NotUtf8(new ChangeAvatarNameRequestMessage { NewName = broken }));
        client.Ask<BillingRequestFailed>(NotUtf8(Purchase(pack, broken)));
        client.Ask<FacebookAccountBoundFailResponseMessage>(
            NotUtf8(new BindFacebookAccountRequestMessage { FacebookUserId = broken, FacebookToken = "proof" }));

        // The session still has to work after the refusals, and the name and the gems read back
        // show that none of the broken text had an effect.
        client.Ask<AvailableServerCommandMessage>(new ChangeAvatarNameRequestMessage { NewName = "Ann" });
        AvatarMessageComponent stored = LogInAgain(client).Avatar;
        Assert.Equal(("Ann", client.Avatar.Gems), (stored.Name, stored.Gems));
    }

    [Fact]
    public void ASignInLeadsToItsAccountOnlyWithTheSameProof()
    {
        TestClient owner = Connect().LogIn();
        static BindGoogleServiceAccountRequestMessage Bind(string proof, bool confirm = false) =>
            new() { GooglePlayUserId = "ann", GooglePlayUserToken = proof, Confirm = confirm };
        owner.Ask<GoogleServiceAccountBoundResponseMessage>(Bind("secret"));

        // Even with the confirmation set, a wrong proof is refused and the sign-in stays with its
        // owner.
        Connect().LogIn().Ask<OutOfSyncServerMessage>(Bind("guess", confirm: true));
        TestClient other = Connect().LogIn();
        // Without the confirmation, the right proof only tells which account holds the sign-in and
        // gives a token for it. Confirming then moves the sign-in to the asking account, which is
        // why the last line, asked from the owner's account, names the other one.
        var held = other.Ask<GoogleServiceAccountAlreadyBoundResponseMessage>(Bind("secret"));
        other.Ask<GoogleServiceAccountBoundResponseMessage>(Bind("secret", confirm: true));

        Assert.Equal(owner.Id, held.UserId);
        TestClient switched = Connect().LogIn(held.UserId, held.UserToken);
        Assert.Equal(other.Id, switched.Ask<GoogleServiceAccountAlreadyBoundResponseMessage>(Bind("secret")).UserId);
    }

    [Fact]
    public void ALinkCodeWorksOnceExpiresAndCannotBeGuessedAtLength()
    {
        (TestClient owner, TestClient newcomer, TestClient guesser) = (Connect().LogIn(), Connect().LogIn(), Connect().LogIn());
        LinkDeviceEnterCodeMessage NewCode() =>
            new() { Token = owner.Ask<LinkDeviceCodeResponseMessage>(new LinkDeviceCodeRequestMessage()).Token };
        LinkDeviceFailureReason Refusal(TestClient client, Message code) => client.Ask<LinkDeviceFailMessage>(code).Reason;

        LinkDeviceEnterCodeMessage code = NewCode();
        Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(LinkDeviceFailureReason.TokenExpired, Refusal(newcomer, code));
        // An expired code leaves nothing to confirm, so a yes after it must not link anything.
        newcomer.Ask<LinkDeviceCodeDesactivatedResponseMessage>(new LinkDeviceConfirmYesMessage());

        code = NewCode();
        // Assert.All serves only to repeat the call; the reason for each wrong guess is not
        // checked. After five of them even the right code is refused, but only for this guesser:
        // the newcomer uses the same code next.
        Assert.All(Enumerable.Range(0, 5), _ => Refusal(guesser, new LinkDeviceEnterCodeMessage { Token = "0" }));
        Assert.Equal(LinkDeviceFailureReason.TokenLock, Refusal(guesser, code));

        newcomer.Ask<LinkDeviceCodeSucessResponseMessage>(code);
        var linked = newcomer.Ask<LinkDeviceSuccessMessage>(new LinkDeviceConfirmYesMessage());
        owner.Expect<LinkDeviceNewDeviceLinkedMessage>();
        // A code is spent once it has linked a device, so the second try is invalid and not merely
        // expired.
        Assert.Equal(LinkDeviceFailureReason.TokenInvalid, Refusal(newcomer, code));
        Assert.Equal(owner.Id, Connect().LogIn(linked.NewUserId, linked.NewToken).Id);
    }

    // Three bytes that no text of these tests holds otherwise, and which JSON leaves as they are.
    private const string Marker = "#%#";

    private static GoogleBillingRequestMessage Purchase(BillingPackageData pack, string transaction) => new()
    {
        ProductId = pack.Name,
        TransactionID = transaction,
        BillingReceiptJson = JsonSerializer.Serialize(new { store = "local", productId = pack.Name, transactionId = transaction }),
    };

    /// <summary>The message as a peer could send it, with the bytes FF FE FD, which no UTF-8 text holds, for each marker.</summary>
    private static UnknownMessage NotUtf8(Message message)
    {
        byte[] body = message.ToBytes();
        // Three bytes replace three, so the length written in front of the text stays right. Each
        // pass removes one marker, which ends the loop.
        for (int at; (at = body.AsSpan().IndexOf("#%#"u8)) >= 0;)
        {
            (body[at], body[at + 1], body[at + 2]) = (0xFF, 0xFE, 0xFD);
        }

        return new UnknownMessage { Id = message.Id, DecryptedBytes = body };
    }

    private (long Id, string Token) NewAccountWith(Action<Avatar> setUp)
    {
        // The lock is held from creating the account to saving it, so that the server's own work
        // under the same lock cannot come between loading the player and storing the change.
        lock (Server.World.Gate)
        {
            (long id, string token) = NewAccounts.Create(Server.World);
            Player player = Server.World.Load(id);
            setUp(player.Avatar);
            Server.World.Save(player);
            return (id, token);
        }
    }
}
