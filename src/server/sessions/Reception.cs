namespace KJGame.Server;

/// <summary>Sees a connection from its handshake, through the login, to its end.</summary>
internal static class Reception
{
    // As long as a game waits for each answer of its login.
    private static readonly TimeSpan s_loginLimit = TimeSpan.FromSeconds(30);

    // A game in play sends a keep-alive every 5 s, and gives up by itself after 30 s without an answer.
    private static readonly TimeSpan s_silenceLimit = 2 * s_loginLimit;

    /// <summary>Never fails: whatever goes wrong ends this one connection.</summary>
    public static async Task ServeAsync(Connection connection, OpeningWorld world)
    {
        Session? session = null;
        try
        {
            connection.Start();
            if (await ShakeHandsAsync(connection) is { } login && (session = LogIn(connection, world, login)) is not null)
            {
                session.Begin();
                while (await connection.ReceiveAsync(s_silenceLimit) is { } message)
                {
                    session.Handle(message);
                }
            }
        }
        catch (Exception failure)
        {
            SayWhy(connection, failure);
        }
        finally
        {
            session?.End();
            await connection.CloseAsync();
        }
    }

    private static async Task<LoginRequestMessage?> ShakeHandsAsync(Connection connection)
    {
        if (await connection.ReceiveAsync(s_loginLimit) is not HandshakeRequestMessage)
        {
            return null;
        }

        connection.Send(new HandshakeSuccessMessage { SessionKey = Crypto8.GenerateNonce() });
        return await connection.ReceiveAsync(s_loginLimit) as LoginRequestMessage;
    }

    private static Session? LogIn(Connection connection, OpeningWorld opening, LoginRequestMessage login)
    {
        try
        {
            // An account kept in a world that is not there is not in the one that a login would make in its place.
            if (login.UserId != 0 && opening.IsMissing)
            {
                connection.Send(new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound });
                return null;
            }

            World world = login.UserId == 0 ? opening.ForNewAccount() : opening.Value;
            lock (world.Gate)
            {
                if (Objection(world, connection, login) is not { } reason)
                {
                    world.BeginWriting();
                    return connection.LogIn() ? Admit(connection, world, login.UserId) : null;
                }

                // Told before the refusal, which the game answers by offering a new village.
                if (login.UserId != 0 && world.Database.IsLooking)
                {
                    opening.RefusedAVillage();
                }

                connection.Send(new LoginFailedMessage { Reason = reason });
            }
        }
        catch (Exception failure)
        {
            Console.WriteLine($"Server: a login failed. {failure}");
            connection.Send(new LoginFailedMessage { Reason = LoginFailureReason.Unknown });
        }

        return null;
    }

    // A new account that the address may not make is a village that cannot be stored, which the game offers to try again.
    private static LoginFailureReason? Objection(World world, Connection connection, LoginRequestMessage login) =>
        login.UserId == 0 ? (connection.Pass.TakeNewAccount() ? null : LoginFailureReason.MysqlInsertUpdateLevelFail)
        : world.Credentials.Accepts(login.UserId, login.UserToken) ? null
        : world.Accounts.Find(login.UserId) is null ? LoginFailureReason.UserLevelNotFound
        : LoginFailureReason.InvalidCredentials;

    private static Session Admit(Connection connection, World world, long id)
    {
        var welcome = new LoginSuccessMessage { MajorVersion = GameServer.MajorVersion, MinorVersion = GameServer.MinorVersion };
        if (id == 0)
        {
            // A user id in the reply tells the client that the account is new.
            (id, welcome.UserToken) = NewAccounts.Create(world);
            welcome.UserId = id;
        }

        Level level = world.Load(id).Level;
        welcome.HomeId = id;
        welcome.ServerEnvironment = "local";
        welcome.LoginCount = world.Accounts.CountLogin(id);
        welcome.CastleLevel = level.Avatar.CastleLevel;
        welcome.ExpLevels = level.Avatar.ExpLevels;
        welcome.Gems = level.Avatar.Gems;
        welcome.USDSpent = level.Avatar.USDSpent;
        welcome.DateLastSave = level.DateLastSave;
        welcome.DateCreated = world.Accounts.Find(id)?.Created ?? world.Now;
        welcome.FacebookId = world.Credentials.UserOf(SignInService.SocialNetwork, id);
        welcome.SocialId = world.Credentials.UserOf(SignInService.PlayService, id)
            ?? world.Credentials.UserOf(SignInService.GameCentre, id);
        connection.Send(welcome);

        world.Online.GetValueOrDefault(id)?.Supersede();
        return world.Online[id] = new Session(world, connection, id);
    }

    // A clean close shows the player nothing, so there is always a last message.
    private static void SayWhy(Connection connection, Exception failure)
    {
        if (failure is not TimeoutException)
        {
            Console.WriteLine($"Server: ended a session. {(failure is RefusedException or AttackTimedOutException ? failure.Message : failure)}");
        }

        if (connection.IsLoggedIn)
        {
            connection.Send(failure switch
            {
                TimeoutException => new DisconnectedMessage { Reason = DisconnectReason.UserInactive },
                // The game's out-of-step alert reloads the village, which brings the raid as the server settled it.
                RefusedException or AttackTimedOutException => new OutOfSyncServerMessage(),
                _ => new ServerErrorMessage { ErrorCode = ServerErrorErrorCode.InternalServerError },
            });
        }
    }
}
