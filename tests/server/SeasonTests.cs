/*
 * Plays the turn from March to April 2027 on a real server while a player is logged in, and checks
 * which season's figures survive. The private helper brings that player to ten past midnight with
 * the turn already made by somebody else's login, so the first client has not yet heard of it. The
 * tests then send one change through that client and compare the stored row, the rankings and the
 * home that the server sends next. Direct reads and writes of the world are made under its Gate
 * lock, since the server is running meanwhile.
 */
namespace KJGame.Server.Tests;

/// <summary>A season that ends while a player is at home ends for that player's village too.</summary>
public sealed class SeasonTests : ServerTest
{
    private const int TopTrophies = 20_000;
    /// <summary>
    /// The two counts differ and neither is zero, so a swapped or a lost figure fails the
    /// comparison.
    /// </summary>
    private const int AttacksWon = 7;
    private const int DefencesWon = 3;

    /// <summary>A fair client steps once every 16 ms.</summary>
    private static int FairTicks(TimeSpan elapsed) =>
        (int)(elapsed.TotalMilliseconds / StepStateInterpolator.MS_PER_LOGIC_UPDATE);

    /// <summary>
    /// Read from the last league's row in the content, so the expected figure follows the data and
    /// not a number written here.
    /// </summary>
    private int SeasonReset => Assets.Rows<LeagueData>()[^1].First.SeasonReset;

    [Theory]
    [InlineData("command")]
    [InlineData("rename")]
    [InlineData("purchase")]
    [InlineData("raid")]
    public void TheFirstChangeAfterTheTurnKeepsTheTurnedFigures(string change)
    {
        TestClient client = AtHomeAsTheSeasonTurns();
        // Read before the client sends anything, which shows that the other player's login alone
        // turned this row.
        Standing turned = StoredRow(client.Id);
        Assert.Equal((SeasonReset, 0, 0), (turned.Trophies, turned.AttacksWon, turned.DefensesWon));

        switch (change)
        {
            case "command":
                // Twenty minutes are 1,200,000 ms, which at 16 ms a step makes 75,000 ticks, as
                // much as the helper advanced the clock.
                client.Send(new NewShopItemsSeenCommand(), FairTicks(TimeSpan.FromMinutes(20)));
                break;
            case "rename":
                client.Ask<AvailableServerCommandMessage>(new ChangeAvatarNameRequestMessage { NewName = "Ann" });
                break;
            case "purchase":
                BillingPackageData pack = Assets.Rows<BillingPackageData>()[0].First;
                client.Ask<AvailableServerCommandMessage>(new GoogleBillingRequestMessage
                {
                    ProductId = pack.Name,
                    TransactionID = "t1",
                    BillingReceiptJson = $$"""{"store":"local","productId":"{{pack.Name}}","transactionId":"t1"}""",
                });
                // This comes after the command message that Ask has taken; the inbox is read in
                // order, so the two cannot be swapped.
                client.Expect<GoogleBillingProcessedByServer>();
                break;
            default:
                client.Send(new MatchmakingCommand(), FairTicks(TimeSpan.FromMinutes(20)));
                // The raid's opening message must already show the attacker in April with no
                // attacks won, before any result is stored.
                AvatarMessageComponent attacker = client.Expect<EnemyHomeDataMessage>().OwnAvatarData!;
                Assert.Equal((SeasonReset, 4, 0), (attacker.Trophies, attacker.CurrentSeason.Month, attacker.CurrentSeason.AttacksWon));
                client.GoHome();
                break;
        }

        // A command sent without waiting for an answer may still be under way; this round trip
        // makes sure it is handled before the row is read.
        client.StoredAvatar();
        Standing stored = StoredRow(client.Id);
        Assert.Equal((SeasonReset, 0, 0), (stored.Trophies, stored.AttacksWon, stored.DefensesWon));
        var ranking = client.Ask<AvatarRankingsListResponseMessage>(new AvatarRankingsListRequestMessage());
        Assert.Equal(SeasonReset, ranking.Trophies);
        Assert.All(ranking.Rankings, row => Assert.InRange(row.Trophies, 0, SeasonReset));

        AvatarMessageComponent home = client.GoHome().Avatar;
        Assert.Equal((SeasonReset, 4), (home.Trophies, home.CurrentSeason.Month));
        // March's figures must have moved to the previous season whole, not been overwritten by
        // the change.
        Assert.Equal((3, TopTrophies, AttacksWon, DefencesWon), (home.PreviousSeason.Month, home.PreviousSeason.Trophies,
            home.PreviousSeason.AttacksWon, home.PreviousSeason.DefensesWon));
    }

    [Fact]
    public void TheOldSeasonsEndSeenAfterTheTurnLeavesTheTurnToBeShown()
    {
        TestClient client = AtHomeAsTheSeasonTurns();
        Assert.True(client.Avatar.PreviousSeasonSeen);

        // Sent while the client still holds the home from its March login, so it can only speak of
        // the season before March.
        client.Send(new LastSeasonSeenCommand(), FairTicks(TimeSpan.FromMinutes(20)));

        AvatarMessageComponent home = client.GoHome().Avatar;
        Assert.Equal((3, false), (home.PreviousSeason.Month, home.PreviousSeasonSeen));
        // The client has now been sent March as its previous season, so the same command does mark
        // it as seen.
        client.Send(new LastSeasonSeenCommand());
        Assert.True(client.StoredAvatar().PreviousSeasonSeen);
    }

    [Fact]
    public void ANewcomerWhoseLoginTurnsTheSeasonHasNoPlaceInTheSeasonBefore()
    {
        Assert.Equal(3, Connect().LogIn().Avatar.CurrentSeason.Month);
        // Skip moves the date without firing timers, which leaves the turn to the newcomer's
        // login.
        Clock.Skip(new DateTime(2027, 4, 1, 0, 10, 0, DateTimeKind.Utc) - Clock.UtcNow());

        TestClient newcomer = Connect().LogIn();

        var last = newcomer.Ask<AvatarRankingsListResponseMessage>(new AvatarRankingsListRequestMessage { PreviousSeason = true });
        Assert.Equal((4, 3, false), (last.SeasonMonth, last.PreviousSeasonMonth, last.Ranked));
        Assert.Equal(4, newcomer.Avatar.CurrentSeason.Month);
    }

    /// <summary>
    /// A player of the top league, with a season of raids behind, at home ten minutes before March ends; twenty minutes
    /// on, another player's login turns the season.
    /// </summary>
    private TestClient AtHomeAsTheSeasonTurns()
    {
        Clock.Skip(new DateTime(2027, 3, 31, 23, 50, 0, DateTimeKind.Utc) - Clock.UtcNow());
        (long id, string token) = GrownAccount(castleLevel: 3, trophies: TopTrophies);
        lock (Server.World.Gate)
        {
            Player player = Server.World.Load(id);
            // The copy keeps the season's other values, its month among them, which is checked
            // after the login below.
            player.Avatar.CurrentSeason = player.Avatar.CurrentSeason with
            {
                Enabled = true,
                AttacksWon = AttacksWon,
                DefensesWon = DefencesWon,
            };
            Server.World.Save(player);
        }

        TestClient client = Connect().LogIn(id, token);
        Assert.Equal((TopTrophies, 3), (client.Avatar.Trophies, client.Avatar.CurrentSeason.Month));
        // From 23:50 this leads to 00:10 on 1 April; unlike Skip, Advance also fires the timers
        // due on the way.
        Clock.Advance(TimeSpan.FromMinutes(20));
        Connect().LogIn();
        return client;
    }

    private Standing StoredRow(long id)
    {
        lock (Server.World.Gate)
        {
            return Server.World.Accounts.Find(id)!;
        }
    }
}
