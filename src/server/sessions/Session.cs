namespace KJGame.Server;

/// <summary>A logged-in client: where the player is, and the answer to each message.</summary>
/// <remarks>Its messages are handled one at a time, and what each changes is stored before the next is read.</remarks>
internal sealed class Session(World world, Connection connection, long playerId)
{
    /// <summary>The village at the client's own ticks, while the player is at home.</summary>
    private Player? _home;

    /// <summary>How far the client's ticks may have come since <see cref="_home"/> was sent at tick 0.</summary>
    private TickLimit? _homeClock;

    /// <summary>Whether <see cref="_home"/> has turned a season since it was sent: the client shows the season before.</summary>
    private bool _isHomeSeasonOver;

    private Match? _match;
    private long _lastOpponent;
    private bool _isSuperseded;

    public long PlayerId => playerId;

    /// <summary>They give things away: only to a game of this machine, and where the settings let them in.</summary>
    private bool TakesDeveloperCommands => world.Options.Developer && connection.IsOfThisMachine;

    /// <summary>
    /// Whether the player has been told to wait at the gate for the raids on its village, and has had no home since.
    /// Set and read under the gate.
    /// </summary>
    public bool IsAtGate { get; private set; }

    public void Send(Message message) => connection.Send(message);

    public void Begin()
    {
        lock (world.Gate)
        {
            // An attack that another session of this player left open is settled from what is stored of it.
            Match.SettleStored(world, playerId);
            if (IsHeldAtGate())
            {
                return;
            }
        }

        AbsenceRaids.Run(world, playerId, isCurrent: () => !_isSuperseded);
        Handle(new ReturnHomeMessage());
    }

    /// <summary>The same account has logged in elsewhere. Called under the world's gate.</summary>
    public void Supersede()
    {
        _isSuperseded = true;
        Send(new DisconnectedMessage { Reason = DisconnectReason.LoggedFromAnotherDevice });
        connection.StopReceiving();
    }

    public void End()
    {
        lock (world.Gate)
        {
            if (_isSuperseded)
            {
                // The session that holds the account now settles this one's attack from what is stored of it, and
                // until then its defender stays at the gate.
                _match = null;
            }

            try
            {
                Leave();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                // Nothing of the settlement was stored, so the next login tries it again; the player goes offline now.
                Console.WriteLine($"Server: left the attack of player {playerId} for the next login. {failure.Message}");
            }

            world.Links.Forget(this);
            if (!_isSuperseded)
            {
                world.Online.Remove(playerId);
            }
        }
    }

    public void Handle(Message message)
    {
        // A village that the raids on it will be settled over takes nothing until its player comes home: what it did
        // meanwhile would be lost, or would make what the raid takes from it count twice.
        if (IsAtGate && !IsWaiting(message))
        {
            throw new RefusedException($"Player {playerId}, who waits at the gate while its village is raided, sent {message.GetType().Name}.");
        }

        switch (message)
        {
            case CommandMessage commands:
                Array.ForEach(commands.Commands, command => Execute(command, commands.Tick));
                break;
            case MatchMakingResultsClientMessage result:
                FinishMatch(match => match.TickOf(result), match => match.Finish(result));
                break;
            case NpcResultsClientMessage result:
                FinishMatch(match => match.TickOf(result), match => match.Finish(result));
                break;
            default:
                Exclusively(() => Answer(message));
                break;
        }
    }

    /// <summary>What a game sends while it waits at the gate: keep-alives, and the request to come home at last.</summary>
    private static bool IsWaiting(Message message) =>
        message is KeepAliveRequestMessage or ReturnHomeMessage or OwnHomeDataRequestMessage;

    /// <summary>Applies a command of the server's own and stores it. Away from home, the next home data brings it.</summary>
    public void Push(Command command)
    {
        Change(player => CommandRules.Run(command, player));
        if (_home is not null)
        {
            Send(new AvailableServerCommandMessage { Command = command });
        }
    }

    private void Answer(Message message)
    {
        switch (message)
        {
            case ReturnHomeMessage or OwnHomeDataRequestMessage:
                SendHome();
                break;
            case VisitHomeMessage visit:
                SendVisit(visit.HomeId);
                break;
            case ReplayBattleLogClientMessage replay:
                Leave();
                Send(world.Battles.Replay(replay.BattleLogId, playerId) ?? throw new RefusedException("There is no such replay."));
                break;
            case AvatarProfileRequestMessage profile:
                AvatarMessageComponent avatar = new(world.Load(profile.UserId).Level, profile.UserId != playerId);
                Send(new AvatarProfileResponseMessage { AvatarData = avatar });
                break;
            case AvatarRankingsListRequestMessage ranking:
                Send(Rankings.Global(world, playerId, ranking.PreviousSeason));
                break;
            case AvatarLocalRankingsListRequestMessage ranking:
                Send(Rankings.Local(world, playerId, ranking.PreviousSeason));
                break;
            default:
                new AccountDesk(world, this).Answer(message);
                break;
        }
    }

    private void SendHome()
    {
        Leave();
        if (IsHeldAtGate())
        {
            return;
        }

        Player player = world.Load(playerId);
        player.Village.ObstacleBalancer.Process();
        player.Level.Achievements.Update();
        player.Level.Storyline.Update();

        // The rest that the client warns of is counted from each homecoming; this server never enforces it.
        DateTime unshielded = player.Avatar.ShieldEndTime > world.Now ? player.Avatar.ShieldEndTime : world.Now;
        player.Avatar.VillageRestStartTime = unshielded.AddSeconds(world.Global("VILLAGE_REST_ONLINE_SECONDS"));

        // Both ends start again at tick 0 from the very same bytes. Damage and new raids are shown only this once.
        byte[] home = player.ToBytes();
        var sent = new OwnHomeDataMessage().FromBytes(home);
        _home = Player.Restore(world.Assets, world.Clock, home);
        _homeClock = new TickLimit(world.Clock, told: sent.DateLastSave + sent.LastVisit - sent.LastTickDate);
        _home.Village.ResetBuildingsHitPointsLastBattlePc();
        _home.Level.DateLastSession = world.Now;
        world.Save(_home);

        Send(sent);
        IsAtGate = false;
        Send(new AllianceStreamMessage());
        Send(new AvatarStreamMessage
        {
            Entries =
            [
                .. world.Battles.Attacks(playerId, world.Global("BATTLELOG_MAX_ATTACKS")),
                .. world.Battles.Defences(playerId, world.Global("BATTLELOG_MAX_DEFENSES")),
            ],
        });
    }

    private void SendVisit(long hostId)
    {
        Leave();
        VisitHomeDataMessage visit = world.Load(hostId).Level.VisitHomeData;
        visit.OwnAvatarData = new AvatarMessageComponent(world.Load(playerId).Level, scrambleSensitiveData: false);
        Send(visit);
    }

    private void Execute(Command? command, int tick)
    {
        if (command is null || !CommandRules.IsBattleMove(command))
        {
            Exclusively(() => ExecuteInVillage(CommandRules.Unpack(command, TakesDeveloperCommands), tick));
        }
        else if (_match is { } match)
        {
            bool isTaken = false;
            InBattle(match, tick, command.ToString() ?? "A move", () => isTaken = match.Execute(command, tick), () =>
            {
                if (isTaken)
                {
                    Store(match, command);
                }
            });
        }
    }

    /// <summary>Adds a move to the stored attack, and takes from the village what it cost.</summary>
    private void Store(Match match, Command move) => world.Database.InTransaction(() =>
    {
        if (match.OwesCharge)
        {
            Change(match.Charge);
        }

        world.Matches.Record(playerId, match.Battle.Commands.Count - 1, move);
    });

    private void ExecuteInVillage(List<Command> steps, int tick)
    {
        _homeClock?.Check(tick, "A command");
        _home?.FollowTo(tick);
        EnemyHomeDataMessage? battle = null;
        Change(player =>
        {
            // The end that such a client has seen is that of the season before the one that has just ended.
            steps.Where(step => !(_isHomeSeasonOver && CommandRules.AcknowledgesSeasonEnd(step)))
                .ToList()
                .ForEach(step => CommandRules.Run(step, player));
            battle = BattleAskedFor(steps[^1], player);
        });
        if (battle is not null)
        {
            StartMatch(battle);
        }
    }

    private EnemyHomeDataMessage? BattleAskedFor(Command command, Player player)
    {
        switch (command)
        {
            case MatchmakingCommand:
                _lastOpponent = Matchmaker.FindDefender(world, player.Avatar, _lastOpponent);
                return Battle.Between(player, world.Load(_lastOpponent));
            case NpcCommand campaign:
                NpcData node = world.Assets.Rows<NpcData>().Find(campaign.NpcDataId)?.First
                    ?? throw new RefusedException($"There is no campaign village {campaign.NpcDataId}.");
                return Campaign.Open(player, node, world.Options.Content, world.Clock);
            default:
                return null;
        }
    }

    private void StartMatch(EnemyHomeDataMessage start)
    {
        Leave();
        _match = Match.Open(world, start);
        world.Matches.Open(playerId, start);
        Send(start);
    }

    private void FinishMatch(Func<Match, long> tickOf, Action<Match> finish)
    {
        // Without a single deploy there was no battle.
        if (_match is not { Battle.Field.AttackStarted: true } match)
        {
            return;
        }

        InBattle(match, tickOf(match), "The battle's result", () => finish(match), () =>
        {
            world.Database.InTransaction(() =>
            {
                Change(match.Charge);
                match.Settle();
                world.Matches.Close(playerId);
            });
            Leave();
        });
    }

    /// <summary>
    /// Steps the battle for one of the attacker's messages outside the gate, and stores what comes of it under it. A
    /// raid that the server has settled meanwhile, its time being up when its defender came home, takes no more, and
    /// the attacker is told so.
    /// </summary>
    /// <param name="tick">The battle's tick that the message comes at.</param>
    private void InBattle(Match match, long tick, string what, Action step, Action store)
    {
        bool? isOpen = null;
        Exclusively(() => isOpen = match.Receive(tick, what));
        if (isOpen is null)
        {
            return;
        }

        if (isOpen == false)
        {
            _match = null;
            throw new AttackTimedOutException(playerId);
        }

        try
        {
            step();

            // Held in hand, the raid is still this session's to settle.
            Exclusively(store);
        }
        finally
        {
            lock (world.Gate)
            {
                match.Done();
            }
        }
    }

    /// <summary>An attack that is left without its result still counts once anything was sent in.</summary>
    private void Leave()
    {
        _home = null;
        _homeClock = null;
        _isHomeSeasonOver = false;
        if (_match is not { } match)
        {
            return;
        }

        _match = null;
        world.Database.InTransaction(() =>
        {
            if (world.Matches.Close(playerId) && match.HasBegun)
            {
                match.SettleCutOff();
            }
        });
        match.Release();
    }

    /// <summary>
    /// A defender comes home only once every raid on it is settled: a home read before would be written over the raid.
    /// Call it under the gate.
    /// </summary>
    private bool IsHeldAtGate()
    {
        if (Match.HeldAtGate(world, playerId) is not { } notice)
        {
            return false;
        }

        // The client waits that long, and then logs in again, unless it is called in before.
        Send(notice);
        IsAtGate = true;
        return true;
    }

    private void Change(Action<Player> change)
    {
        Player player = _home is { } home ? ThroughTheSeason(home) : world.Load(playerId);
        change(player);
        world.Save(player);
    }

    /// <summary>
    /// Turns the village at the client's ticks through a season that has ended since it was sent, as a stored one turns
    /// when it is opened, before anything uses or stores it. The client keeps the figures of the season before until its
    /// next home data or battle, which carry the new ones: no village command depends on them but the notice of the
    /// season's end, which is kept to be shown.
    /// </summary>
    private Player ThroughTheSeason(Player home)
    {
        _isHomeSeasonOver |= world.Seasons.BringUpToDate(home.Avatar);
        return home;
    }

    /// <summary>Once another session holds the account, this one must not write over it.</summary>
    private void Exclusively(Action work)
    {
        lock (world.Gate)
        {
            if (!_isSuperseded)
            {
                work();
            }
        }
    }
}
