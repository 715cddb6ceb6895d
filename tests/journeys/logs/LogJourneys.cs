using KJGame.Client.Battle;
using KJGame.Client.Profile;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The battle log, the summary of raids made while the player was away, and the under-attack notice.</summary>
public class LogJourneys
{
    [Fact]
    public void RaidsWhileAwayAreSummedUpAndTheirDefenceReplaysAsLogged()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        // Long enough for one raid: the server raids an unshielded village after six hours.
        game.Relaunch(after: TimeSpan.FromHours(8));
        game.Until(() => game.Sees("EnemyRaidsView/List/Well/Scroll/Rows/EnemyRaidsEntryView")).Seconds(0.5f);
        game.CheckScreen("raids-summary");
        var raids = game.Avatar.AttackLogAvatar;
        Assert.Equal(1, raids.NewDefenseLogEntriesSinceLastSession);
        var trophies = raids.DefEntries.Take(raids.NewDefenseLogEntriesSinceLastSession).Sum(raid => raid.TrophiesWon);
        Assert.True(game.Sees(KJGameVeyraUtils.NumberString(trophies)));

        game.Tap("OkButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Tap("BattleLog").Until(() => game.Sees("ViewReplay")).Seconds(0.3f);
        game.CheckScreen("battle-log-defences");
        var logged = raids.DefEntries[0];
        game.Tap("ViewReplay");
        game.UntilIn(GameSceneModel.State.Replay).Tap("Speed").Tap("Speed");
        game.Patience = TimeSpan.FromSeconds(90);
        game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
        game.CheckScreen("raid-replay-result");
        Assert.Equal((logged.Stars, logged.OverallDamage), (Stars(game), Figure(game, "OverallDamage/Percent")));
        game.Tap("ResultHome");
        game.UntilHome();
        Assert.False(game.Sees("EnemyRaidsView"));
    }

    /// <summary>
    /// A won raid costs a player without trophies none, whatever the rules' result: the summary, the defence log and
    /// the result of the defence's replay all say so.
    /// </summary>
    [Fact]
    public void ARaidOnAPlayerWithoutTrophiesIsShownTakingNone()
    {
        using var game = Game.AtHome(new Account { Castle = 2, With = player => player.Avatar.Trophies = 0 });
        Assert.True(game.OnServer(world => RaidedByTheStrongest(world, game.Avatar.Id)) > 0, "The raid won no star.");
        game.Relaunch(after: TimeSpan.FromMinutes(1));
        game.Until(() => game.Sees("EnemyRaidsView/List/Well/Scroll/Rows/EnemyRaidsEntryView")).Seconds(0.5f);
        var logged = game.Avatar.AttackLogAvatar.DefEntries[0];
        Assert.Equal((0, "0", 0), (logged.TrophiesWon, Shown(game, "MedalsText"), game.Avatar.Trophies));

        game.Tap("OkButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Tap("BattleLog").Until(() => game.Sees("ViewReplay")).Seconds(0.3f);
        Assert.Equal("0", Shown(game, "Trophies/Text"));
        game.Tap("ViewReplay");
        game.UntilIn(GameSceneModel.State.Replay).Tap("Speed").Tap("Speed");
        game.Patience = TimeSpan.FromSeconds(90);
        game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
        game.CheckScreen("raid-without-trophies-replay-result");
        Assert.Equal("0", Shown(game, "DefenderInfo/TrophyResult/Trophies/Amount"));
        game.Tap("ResultHome");
        game.UntilHome();
    }

    [Fact]
    public void TheBattleLogListsTheAttacksAndOpensTheirReplayAndTheOpponentsVillage()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        var (opponent, replay) = game.OnServer(world => AttackAComputerPlayer(world, game.Avatar.Id));
        game.OnServer(world => LogAnAttackFromANewerGame(world, game.Avatar.Id, opponent, replay));
        game.Relaunch();

        game.Tap("BattleLog").Until(() => game.Sees(game.Text("TID_EMPTY_LOGS"))).Seconds(0.5f);
        game.CheckScreen("battle-log-no-defences");
        game.Tap(game.Text("TID_ATTACK_LOGS_TITLE")).Until(() => game.Sees("ViewReplay")).Seconds(0.3f);
        game.CheckScreen("battle-log-attacks");
        var strangerRow = Entries().First(entry => entry.Model.UserName == "Stranger");
        Assert.False(strangerRow.StonesLootImageText.Node.WorldRect.Overlaps(strangerRow.ViewReplayButton.Node.WorldRect));
        Assert.False(strangerRow.StonesLootImageText.Node.WorldRect.Overlaps(strangerRow.ShareButton.Node.WorldRect));
        var stranger = strangerRow.ArmyBattleLogView.SlotViews;
        Assert.Equal(
            stranger.CountKind(ArmyKind.Character),
            stranger.Count(view => view is { KindId: ArmyKind.Character, Node.Active: true }));

        game.Tap("Stranger").Until(() => game.Sees("AlertOptionsView")).Seconds(0.3f);
        game.CheckScreen("battle-log-options");
        game.Tap("Stranger").Until(() => !game.Sees("AlertOptionsView"));
        game.Tap("Stranger").Until(() => game.Sees("AlertOptionsView")).Seconds(0.3f);
        game.Tap("Option0").Until(() => !game.Sees("AlertOptionsView"));

        // The opponent's profile covers the log in the same dialog, and the back button uncovers it.
        game.Until(() => game.Sees("CopyTag")).Seconds(1);
        var profile = Assert.IsType<DialogController>(game.Scene.Windows.Top)
            .Contents.OfType<AvatarProfileController>().Single(page => page.IsActive);
        Assert.Equal((game.Avatar.Id, opponent), (profile.Model.HomeUserId, profile.Model.ProfileUserId));
        Assert.Equal(opponent, profile.Model.Data?.UserId);
        Assert.True(game.Sees(game.Text("TID_VISIT_BUTTON")));
        game.CheckScreen("battle-log-profile");
        game.Tap("BackButton").Until(() => game.Sees("ViewReplay") && !game.Sees("CopyTag")).Seconds(0.3f);
        game.Tap("Share").Until(() => game.Sees(game.Text("TID_FEATURE_UNAVAILABLE")));
        game.Tap("Stranger").Until(() => game.Sees("AlertOptionsView")).Seconds(0.3f);
        game.Tap("Option1");
        Assert.Equal(opponent, game.UntilIn(GameSceneModel.State.Visit).Avatar.Id);
        game.Back();
        game.UntilHome();

        var logged = game.Avatar.AttackLogAvatar.AtkEntries.First(entry => entry.Username != "Stranger");
        game.Tap("BattleLog").Frames(2).Tap(game.Text("TID_ATTACK_LOGS_TITLE"));
        game.Until(() => game.Sees("ViewReplay")).Seconds(0.3f);
        game.Tap(ReplayOf(logged.LogId));
        game.UntilIn(GameSceneModel.State.Replay).Tap("Speed").Tap("Speed");
        game.Patience = TimeSpan.FromSeconds(90);
        game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
        Assert.Equal((logged.Stars, logged.OverallDamage), (Stars(game), Figure(game, "OverallDamage/Percent")));
        game.Tap("ResultHome");
        game.UntilHome();
    }

    [WindowFact]
    public void AnAttacksReplayPlaysToItsLoggedResultInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra")).LogInAs(new Account { Castle = 4 }).UntilHome();
        game.OnServer(world => AttackAComputerPlayer(world, game.Avatar.Id));
        game.Relaunch();

        var logged = game.Avatar.AttackLogAvatar.AtkEntries[0];
        game.Tap("BattleLog").Frames(2).Tap(game.Text("TID_ATTACK_LOGS_TITLE"));
        game.Until(() => game.Sees("ViewReplay")).Seconds(0.3f);
        game.Tap(ReplayOf(logged.LogId));
        game.UntilIn(GameSceneModel.State.Replay).Seconds(1);
        game.CheckScreen("window-attack-replay");
        game.Tap("Speed").Tap("Speed");
        game.Patience = TimeSpan.FromSeconds(90);
        game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
        Assert.Equal((logged.Stars, logged.OverallDamage), (Stars(game), Figure(game, "OverallDamage/Percent")));
        game.Tap("ResultHome");
        game.UntilHome();
    }

    /// <summary>The player raids one of the server's own players, as the server settles a finished raid.</summary>
    private static (long Opponent, ReplayHomeDataMessage Replay) AttackAComputerPlayer(World world, long id)
    {
        var player = world.Load(id);
        var opponent = world.Load(Matchmaker.FindRaider(world, player.Avatar));
        var battle = new Battle(world.Assets, world.Clock, Battle.Between(player, opponent));
        new ScriptedAttacker(battle, new Random(7)).Fight();
        new RaidSettlement(world, battle, world.Now).Apply();
        return (opponent.Avatar.Id, battle.ToRecording());
    }

    /// <summary>
    /// The computer player with the highest castle raids the player, as the server settles a finished raid, a moment
    /// after the player came home: the next homecoming counts it as new.
    /// </summary>
    /// <returns>The stars the raid won.</returns>
    private static int RaidedByTheStrongest(World world, long id)
    {
        var raider = world.Accounts.Ranking()
            .Where(other => other.Id <= ComputerPlayers.Count)
            .MaxBy(other => other.CastleLevel)!;
        var battle = new Battle(world.Assets, world.Clock, Battle.Between(world.Load(raider.Id), world.Load(id)));
        new ScriptedAttacker(battle, new Random(7)).Fight();
        new RaidSettlement(world, battle, world.Now.AddSeconds(1)).Apply();
        return battle.Field.MatchStars;
    }

    /// <summary>A log with more kinds of troop than an army can have, and ids unknown to the tables.</summary>
    private static int LogAnAttackFromANewerGame(World world, long id, long opponent, ReplayHomeDataMessage replay)
    {
        var troops = world.Assets.Rows<CharacterData>().Select(row => row.Id).ToArray();
        var unknown = (CharacterData.Kind * 1_000_000) + 999;
        var log = new AttackLogAvatarStreamEntry
        {
            MajorVersion = GameServer.MajorVersion,
            MinorVersion = GameServer.MinorVersion,
            UserId = opponent,
            Username = "Stranger",
            ExpLevels = 30,
            League = (LeagueData.Kind * 1_000_000) + 999,
            LogCreated = world.Now.AddMinutes(-5),
            Stars = 1,
            OverallDamage = 51,
            TrophiesWon = 12,

            // As much as the fullest vaults give up: the figures must stay clear of the buttons.
            LootGold = 123_456,
            LootStones = 45_678,
            UnitsSpawn = [new UnitSpawnSlot(unknown, 4), .. troops.Select(troop => new UnitSpawnSlot(troop, 3))],
            UnitAbilities = [new UnitAbilitySlot(troops[0], (AbilityData.Kind * 1_000_000) + 999)],
        };
        world.Battles.Add(id, opponent, [log], replay);
        return troops.Length;
    }

    private static bool LogAnAttack(World world, long id, long opponent, ReplayHomeDataMessage replay, string name)
    {
        var log = new AttackLogAvatarStreamEntry { UserId = opponent, Username = name, LogCreated = world.Now };
        world.Battles.Add(id, opponent, [log], replay);
        return true;
    }

    private static BattleLogEntryItemView[] Entries() => SceneTree.Root.AllInChildren<BattleLogEntryItemView>();

    private static Node ReplayOf(long logId) =>
        Entries().First(entry => entry.Model.Active && entry.Model.LogId == logId).ViewReplayButton.Node;

    [Fact]
    public void ALogLongerThanTheListShowsItsNewestEntriesInTheServersOrder()
    {
        using var game = Game.AtHome(new Account { Castle = 2 });
        var (opponent, replay) = game.OnServer(world => AttackAComputerPlayer(world, game.Avatar.Id));
        var kept = game.App.Assets.Global("BATTLELOG_MAX_ATTACKS").NumberValue;
        for (var i = 1; i <= kept + 2; i++)
        {
            var name = $"Raider{i}";
            game.OnServer(world => LogAnAttack(world, game.Avatar.Id, opponent, replay, name));
        }

        game.Relaunch();
        game.Tap("BattleLog").Frames(2).Tap(game.Text("TID_ATTACK_LOGS_TITLE")).Until(() => game.Sees("Raider12"));

        // These logs name no game version, so they cannot be replayed.
        game.Seconds(0.5f);
        game.CheckScreen("battle-log-expired");
        Assert.True(game.Sees(game.Text("TID_REPLAY_EXPIRED")) && !game.Sees("ViewReplay"));
        var shown = Entries().Where(entry => entry.Model.Active).OrderBy(entry => entry.Node.SiblingIndex);
        Assert.Equal(
            Enumerable.Range(3, kept).Reverse().Select(i => $"Raider{i}"),
            shown.Select(entry => entry.Model.UserName));
    }

    [Fact]
    public void APlayerWhoLogsInUnderAttackWaitsForTheCountdownComesHomeAndReplaysTheRaid()
    {
        using var game = new Game().LogInAs(new Account());
        var id = game.App.Session.UserId;
        var end = game.OnServer(world => world.Raids.Open(new OpenRaid(0, id, world.Now.AddSeconds(40))).Deadline);
        game.Until(() => game.Sees(game.Text("TID_UNDER_ATTACK"))).Seconds(0.5f);
        game.CheckScreen("under-attack");
        CountsDownTheTimeLeft(game, end);

        game.Clock.Hurry(TimeSpan.FromSeconds(10));
        CountsDownTheTimeLeft(game, end);
        end = game.OnServer(world => MoveTheEnd(world, id, TimeSpan.FromSeconds(50)));
        game.Until(() => Countdown(game) > 40);
        CountsDownTheTimeLeft(game, end);

        // The attacker finishes, and the server settles the raid as it settles any other.
        game.OnServer(world => DefendAgainstAComputerPlayer(world, id));
        game.Clock.Hurry(TimeSpan.FromSeconds(51));
        game.UntilHome();
        Assert.Equal(id, game.Avatar.Id);
        game.Seconds(1);
        if (game.Sees("EnemyRaidsView"))
        {
            game.Tap("OkButton").Until(() => !game.Scene.Windows.IsAnyActive);
        }

        // Its replay runs at twice the speed, pauses, steps once and goes on to the logged result.
        var logged = game.Avatar.AttackLogAvatar.DefEntries[0];
        game.Scene.SwitchMode(new ReplayBattleLogClientMessage { BattleLogId = logged.LogId });
        game.UntilIn(GameSceneModel.State.Replay).Tap("Speed").Until(() => game.Sees("x2.0"));
        game.Tap("Pause").Until(() => game.OffersPlay && game.Scene.Scheduler.Interpolator.IsPaused);
        var tick = game.Scene.Scheduler.SimulationTick;
        game.Tap("Step").Until(() => game.Scene.Scheduler is { SimulationTick: > 0, Interpolator.IsPaused: true }
            && game.Scene.Scheduler.SimulationTick > tick).Frames(5);
        Assert.Equal((tick + 1, true), (game.Scene.Scheduler.SimulationTick, game.OffersPlay));
        game.CheckScreen("under-attack-replay-stepped");
        game.Tap("Pause").Until(() => !game.OffersPlay);
        game.Patience = TimeSpan.FromSeconds(90);
        game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
        Assert.Equal((logged.Stars, logged.OverallDamage), (Stars(game), Figure(game, "OverallDamage/Percent")));
        game.Tap("ResultHome");
        game.UntilHome();
    }

    /// <summary>One of the server's own players raids the player, and the server settles the raid.</summary>
    private static bool DefendAgainstAComputerPlayer(World world, long id)
    {
        var player = world.Load(id);
        var raider = world.Load(Matchmaker.FindRaider(world, player.Avatar));
        var battle = new Battle(world.Assets, world.Clock, Battle.Between(raider, player));
        new ScriptedAttacker(battle, new Random(11)).Fight();
        new RaidSettlement(world, battle, world.Now).Apply();
        return true;
    }

    /// <summary>
    /// This machine's date is a minute off the server's, either way. The notice counts down the time that the server
    /// says is left, and when the server calls the village in, at the raid's deadline or earlier as the attacker's
    /// result has come, though nobody has logged in again, the game logs in at once and comes home.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(-60, false)]
    [InlineData(60, true)]
    [InlineData(-60, true)]
    public void APlayerWhoseDateIsOffCountsDownTheServersTimeAndComesInWhenTheServerCalls(int off, bool early) =>
        ComeInWithTheDateOff(new Game(dateOff: TimeSpan.FromSeconds(off)), early, $"under-attack-date-off-{off}");

    [WindowFact]
    public void TheServersTimeLeftIsCountedDownInTheRealWindowWithTheDateOff() => ComeInWithTheDateOff(
        new Game(() => new WindowBackend("Veyra"), dateOff: TimeSpan.FromMinutes(-10)),
        early: false,
        "window-under-attack-date-off");

    private static void ComeInWithTheDateOff(Game starting, bool early, string screen)
    {
        var before = TimeSpan.FromSeconds(5);
        using var game = starting.LogInAs(new Account());
        var id = game.App.Session.UserId;
        var logins = 0;
        game.App.ApplicationWillRestart += (_, _) => logins++;
        var end = game.OnServer(world => world.Raids.Open(new OpenRaid(0, id, world.Now.AddSeconds(40))).Deadline);
        game.Until(() => game.Sees(game.Text("TID_UNDER_ATTACK"))).Seconds(0.5f);
        game.CheckScreen(screen);
        CountsDownTheTimeLeft(game, end);

        game.Clock.Hurry(end - ServerNow(game) - before);
        CountsDownTheTimeLeft(game, end);
        Assert.Equal(0, logins);

        // Settled early, the raid of this stand-in attacker, who stored nothing, lets the village in as any other.
        var calledIn = early ? game.OnServer(world => SettledNow(world)) : end;
        game.Clock.Hurry(early ? TimeSpan.Zero : before);
        game.Until(() => logins > 0);
        Assert.InRange(ServerNow(game) - calledIn, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        game.UntilHome();
        Assert.Equal((1, id), (logins, game.Avatar.Id));

        static DateTime SettledNow(World world)
        {
            Match.SettleStored(world, attacker: 0);
            return world.Now;
        }
    }

    /// <summary>The attacker has won time, as by a longer battle, and the server says so as it does at a login.</summary>
    private static DateTime MoveTheEnd(World world, long id, TimeSpan left)
    {
        var end = world.Now + left;
        world.Raids.Open(new OpenRaid(0, id, end));
        world.Online[id].Send(Match.HeldAtGate(world, id)!);
        return end;
    }

    private static DateTime ServerNow(Game game) => game.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The notice shows, within two seconds, the time left to the end by the server's clock. That time is read just
    /// before and just after the frame that writes the countdown, so that a busy machine only widens the range.
    /// </summary>
    private static void CountsDownTheTimeLeft(Game game, DateTime end)
    {
        var most = end - ServerNow(game);
        game.Frames(1);
        var shown = Countdown(game);
        var least = end - ServerNow(game);
        Assert.InRange(shown, (int)Math.Floor(least.TotalSeconds) - 2, (int)Math.Ceiling(most.TotalSeconds) + 2);
    }

    /// <summary>The seconds that the notice counts down from, read as minutes and seconds.</summary>
    private static int Countdown(Game game)
    {
        var text = game.Find("Countdown/Time").Get<Label>().Text;
        var parts = text.Split(' ').Select(part => int.Parse(part[..^1])).ToArray();
        return parts.Length == 2 ? (parts[0] * 60) + parts[1] : parts[0];
    }

    private static string Shown(Game game, string path) =>
        (game.Sight.Find(path) ?? throw new InvalidOperationException($"Nothing shows {path}.")).Get<Label>().Text;

    private static int Stars(Game game) => game.Sight.Find("Stars")?.AllInChildren<StarView>().Count() ?? 0;

    private static int Figure(Game game, string path) =>
        game.Sight.Find(path) is { } label ? int.Parse(label.Get<Label>().Text.TrimEnd('%')) : 0;
}
