/*
 * Plays the server's side of a session by script and checks the alert, log entry or client state
 * that results. Most tests set the server's hooks before starting the game, because the handshake
 * and login begin with the start, then wait on a condition or skip game time past a timeout.
 * Broken traffic is built by Frame, which writes a valid header over a body of zeros, so that the
 * fault lies in the content or in the number of bytes sent. The last tests leave the game's own
 * session aside and exercise a client or its message queue directly.
 */
using System.Net;

namespace KJGame.App.Tests;

/// <summary>What the client makes of a server that refuses it, falls silent or misbehaves.</summary>
public sealed class SessionTests : AppTest
{
    /// <summary>
    /// Answers successive logins with successive refusals, since closing an alert makes the client
    /// log in again. InvalidCredentials has to stay last: its button quits the game, so no later
    /// case would be reached. The numbers pin the rounding: 59.9 minutes reads "about 59 min" and
    /// 60 hours, or 2.5 days, reads 2 days, yet 20 seconds still reads 1 minute. The undefined
    /// reason 99 gets the general text.
    /// </summary>
    [Fact]
    public void Each_refusal_has_its_alert()
    {
        (LoginFailedMessage Refusal, string Says)[] cases =
        [
            (Maintenance(minutes: 90), "an hour and a half"),
            (Maintenance(minutes: 59.9), "about 59 min"),
            (Ban(TimeSpan.FromHours(60)), "for cheating. Days left: 2"),
            (Ban(TimeSpan.FromSeconds(20)), "Minutes left: 1"),
            (new() { Reason = LoginFailureReason.TakeRest }, "short break"),
            (new() { Reason = LoginFailureReason.LoggedFromOtherDevice }, "another device"),
            (new() { Reason = LoginFailureReason.NewerVersion }, "could not log you in"),
            (new() { Reason = LoginFailureReason.MysqlInsertUpdateLevelFail }, "try again later"),
            (new() { Reason = (LoginFailureReason)99 }, "could not log you in"),
            (new() { Reason = LoginFailureReason.InvalidCredentials }, "does not recognise"),
        ];
        // The request being answered is already counted, so the first login gives 1 - 1 = 0, the
        // first case.
        Server.OnLogin = _ => Server.Send(cases[Server.Received<LoginRequestMessage>().Length - 1].Refusal);
        using var game = Start();

        foreach (var (_, says) in cases)
        {
            Assert.Contains(says, game.Alert().Message);
            Assert.False(game.Host.IsQuitting);
            game.Tap("Button0");
        }

        Assert.True(game.Host.IsQuitting);

        static LoginFailedMessage Maintenance(double minutes) =>
            new() { Reason = LoginFailureReason.Maintenance, MaintenanceDuration = TimeSpan.FromMinutes(minutes) };

        static LoginFailedMessage Ban(TimeSpan left) => new()
        {
            Reason = LoginFailureReason.TemporarilyBanned,
            BannedReason = BannedReason.Hacking,
            TemporalyBannedDuration = left,
        };
    }

    [Theory]
    [InlineData("silence")]
    [InlineData("a login reply in place of the handshake")]
    [InlineData("a truncated frame")]
    [InlineData("a clean close")]
    public void A_login_that_goes_wrong_ends_in_the_login_alert(string answer)
    {
        // Lets the test wait until the scripted answer has been sent, so that time is not skipped
        // before the fault is on its way.
        var answered = new ManualResetEventSlim();
        Server.OnHandshake = () =>
        {
            // "silence" matches no case, so nothing is sent and the client is left waiting.
            switch (answer)
            {
                case "a login reply in place of the handshake":
                    Server.SendRaw(
                        [.. Frame(new KeepAliveResponseMessage().Id, 0), .. Frame(new LoginSuccessMessage().Id, 0)]);
                    break;
                case "a truncated frame":
                    // The header announces a body of 100 bytes, but the slice ends after 20 bytes
                    // in all, so the frame never completes.
                    Server.SendRaw(Frame(new HandshakeSuccessMessage().Id, 100)[..20]);
                    break;
                case "a clean close":
                    Server.CloseCleanly();
                    break;
            }

            answered.Set();
        };
        Server.OnLogin = _ => Server.SendRaw(Frame(new LoginSuccessMessage().Id, 200));
        using var game = Start();

        // The frames give the client time to handle the answer at normal speed. The 31 seconds
        // that follow then run out the wait for a login, which is what ends the silent case.
        game.Until(() => answered.IsSet).Frames(100);
        game.Skip(seconds: 31);

        Assert.Equal("Login failed", game.Alert().Title);
        Assert.Equal(0, game.Loadings);
        Assert.Null(game.App.Client.NetworkManagerAsync);
    }

    [Fact]
    public void An_unreadable_message_is_logged_by_name_and_the_game_goes_on()
    {
        using var game = Start().UntilLoading();

        // The id is a known one but the 50 zero bytes do not decode, so the log can give both the
        // number and the name of the message.
        Server.SendRaw(Frame(new OutOfSyncServerMessage().Id, 50));

        game.Until(() => game.Log.Any(entry => entry.Text.StartsWith(
            "Message 24013 (OutOfSyncServerMessage) could not be decoded", StringComparison.Ordinal)));
        // A few more frames give a wrongly raised alert time to appear before its absence is
        // checked.
        game.Frames(5);
        Assert.False(SystemAlert.IsAnyShowing);
        Assert.Equal(KJApplicationState.Running, game.App.State);
    }

    [Fact]
    public void A_message_stamped_with_another_version_is_read_as_any()
    {
        // With the automatic answers off, the reply sent below is the one thing that can take the
        // client out of its waiting state.
        Server.AnswersKeepAlive = false;
        using var game = Start().UntilLoading();
        var client = game.App.Client;
        game.Until(() => client.KeepAliveState == KeepAliveState.WaitingKeepAliveResponse);

        Server.Send(new KeepAliveResponseMessage { Version = 7 });

        game.Until(() => client.KeepAliveState == KeepAliveState.SendKeepAlive);
        Assert.DoesNotContain(game.Log, entry => entry.Text.Contains("could not be decoded", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unanswered_keep_alive_is_overdue_after_ten_seconds_and_fatal_after_thirty()
    {
        Server.AnswersKeepAlive = false;
        using var game = Start().UntilLoading();
        var client = game.App.Client;
        game.Until(() => client.KeepAliveState == KeepAliveState.WaitingKeepAliveResponse);

        // Eleven seconds pass the ten-second mark, where only the state changes. Another 21 make
        // 32, beyond the thirty at which the connection is given up.
        game.Skip(seconds: 11);
        Assert.Equal(KeepAliveState.keepAliveTimmingOut, client.KeepAliveState);
        Assert.False(SystemAlert.IsAnyShowing);
        game.Skip(seconds: 21);

        Assert.Equal("Connection lost", SystemAlert.Top?.Title);
    }

    [Theory]
    [InlineData("nothing", "Connection lost")]
    [InlineData("a server error", "Server busy")]
    [InlineData("a login elsewhere", "Playing elsewhere")]
    public void A_clean_close_after_the_login_is_told_at_once_unless_the_server_said_why(string said, string title)
    {
        using var game = Start().UntilLoading();
        var client = game.App.Client;
        // Waits until no keep-alive is outstanding, so the close is met by an idle client. The
        // next test covers a close during a wait.
        game.Until(() => client.KeepAliveState == KeepAliveState.SendKeepAlive);
        Assert.True(client.CanSend);
        Server.Send(said switch
        {
            "a server error" => new ServerErrorMessage { ErrorCode = ServerErrorErrorCode.ServiceUnavailable },
            "a login elsewhere" => new DisconnectedMessage { Reason = DisconnectReason.LoggedFromAnotherDevice },
            _ => new KeepAliveResponseMessage(),
        });

        // The close follows the message on the same connection, so the client can read the reason
        // first. The keep-alive reply of the "nothing" case gives none, which leaves the general
        // alert.
        Server.CloseCleanly();

        game.Until(() => client.State == ClientState.Disconnected).Frames(2);
        Assert.False(client.CanSend);
        Assert.Equal(title, SystemAlert.Top?.Title);
        // The title is checked again because a late "Connection lost" must not cover the more
        // exact alert.
        game.Frames(5);
        Assert.Equal(title, SystemAlert.Top?.Title);
    }

    [Theory]
    [InlineData("home data awaited")]
    [InlineData("home data awaited after the close")]
    [InlineData("a keep-alive in flight")]
    public void A_clean_close_while_an_answer_is_awaited_ends_in_the_connection_lost_alert(string wait)
    {
        Server.AnswersKeepAlive = wait != "a keep-alive in flight";
        using var game = Start().UntilLoading();
        var client = game.App.Client;
        game.Until(() => client.KeepAliveState == KeepAliveState.WaitingKeepAliveResponse);
        if (Server.AnswersKeepAlive)
        {
            // When the server does answer, the keep-alive is allowed to finish, so that the
            // awaited home data is the only wait left open.
            game.Until(() => client.KeepAliveState == KeepAliveState.SendKeepAlive);
        }

        // Stays open until the test ends, so the close finds an answer still awaited. In the other
        // cases it is null, which a using declaration accepts.
        using var awaiting = wait == "home data awaited" ? client.AwaitAnswer() : null;
        Server.CloseCleanly();
        game.Until(() => client.State == ClientState.Disconnected).Frames(5);
        // Here the wait begins on a connection that is already gone, and the alert must come all
        // the same.
        using var late = wait == "home data awaited after the close" ? client.AwaitAnswer() : null;

        Assert.Equal("Connection lost", game.Alert().Title);
    }

    [Fact]
    public void A_login_reply_that_does_not_open_says_that_the_servers_key_does_not_match_and_offers_to_quit()
    {
        // The handshake goes through as usual and only the login reply is unreadable, which the
        // client takes as a sign of a mismatched key, not as an ordinary login failure.
        Server.OnLogin = _ => Server.SendRaw(Frame(new LoginSuccessMessage().Id, 200));
        using var game = Start();

        var alert = game.Alert();
        Assert.Equal("Wrong server key", alert.Title);
        Assert.Contains("(serverPublicKey in settings.json)", alert.Message);
        Assert.Contains(game.Log, entry => entry.Text.Contains("the server's key is not the one in the settings"));
        Assert.Null(game.App.Client.NetworkManagerAsync);

        // Nothing follows it, not even the login alert of an answer that never came.
        game.Skip(seconds: 31);
        // Same compares the object and not the title, so a second alert with equal text would fail
        // too.
        Assert.Same(alert, SystemAlert.Top);
        game.Tap("Button0");
        Assert.True(game.Host.IsQuitting);
    }

    [Fact]
    public void A_server_named_by_its_IPv6_address_is_reached()
    {
        using var server = new ScriptedServer(IPAddress.IPv6Loopback);
        // The game is built directly because it needs this server and not the shared one. Being
        // declared later, it is disposed first, while its server still runs.
        using var game = new AppGame(server, Package, DataFolder);

        game.UntilLoading();

        Assert.Equal("::1", game.App.Configuration.RemoteHost);
        Assert.Single(server.Received<LoginRequestMessage>());
    }

    [Fact]
    public void A_connection_that_never_logged_in_is_closed_by_disconnect()
    {
        using var game = Start();
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint. The
        // listener never speaks the protocol, so the client stays connected without a login.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        using var client = new VeyraClient(game.App);
        Assert.True(client.Connect("127.0.0.1", ((System.Net.IPEndPoint)listener.LocalEndpoint).Port));
        using var peer = listener.AcceptSocket();
        // If the client failed to close, Receive would throw after five seconds and not block the
        // run for good.
        peer.ReceiveTimeout = 5000;

        client.Disconnect();

        // Receive returns 0 when the other side has closed in an orderly way and nothing is left
        // to read.
        Assert.Equal(0, peer.Receive(new byte[1]));
        Assert.False(client.IsConnected);
        Assert.Null(client.NetworkManagerAsync);
    }

    [Fact]
    public void Listeners_run_latest_first_and_may_remove_one_another()
    {
        var (messages, calls) = (new VeyraClientMessages(), "");
        messages.EnqueueMessage(new OutOfSyncServerMessage());
        // No listener exists yet, so this update sets the message aside. Neither adding listeners
        // nor updating again delivers it; that takes CheckPedingMessages.
        messages.Update();
        messages.AddListener<OutOfSyncServerMessage>(A);
        messages.AddListener<OutOfSyncServerMessage>(B);
        messages.AddListener<OutOfSyncServerMessage>(C);
        messages.Update();
        Assert.Empty(calls);

        messages.CheckPedingMessages();
        messages.EnqueueMessage(new OutOfSyncServerMessage());
        messages.Update();

        // Two messages give "CB" each: the one set aside, then the new one. A is registered first
        // and would run last, but C removes it during the first delivery, and the removal takes
        // effect at once. Removing it again on the second message does nothing.
        Assert.Equal("CBCB", calls);

        void A(Message message) => calls += "A";

        void B(Message message) => calls += "B";

        void C(Message message)
        {
            calls += "C";
            messages.RemoveListener<OutOfSyncServerMessage>(A);
        }
    }

    [Fact]
    public void Messages_without_a_listener_wait_only_up_to_a_bound_and_the_first_are_kept()
    {
        var messages = new VeyraClientMessages();
        // The bound is inclusive, so one message more than MaxPending is queued. The last is
        // dropped, and the ids 0 to MaxPending - 1 arrive in their order.
        for (int i = 0; i <= VeyraClientMessages.MaxPending; i++)
        {
            messages.EnqueueMessage(new AvatarProfileRequestMessage { UserId = i });
        }

        messages.Update();
        var received = new List<long>();
        messages.AddListener<AvatarProfileRequestMessage>(message => received.Add(message.UserId));
        messages.CheckPedingMessages();

        Assert.Equal(Enumerable.Range(0, VeyraClientMessages.MaxPending).Select(i => (long)i), received);
    }

    /// <summary>
    /// The length counts the body alone, and the header's size is added to it. The body stays zero,
    /// so a length above 0 gives a complete frame whose content the tests expect to be unreadable.
    /// </summary>
    private static byte[] Frame(ushort id, int length)
    {
        var frame = new byte[MessageHeader.Size + length];
        new MessageHeader(id, length, 0).Write(frame);
        return frame;
    }
}
