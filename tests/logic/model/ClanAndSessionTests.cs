/*
 * Covers the bookkeeping of clans and of logins. ClanOf creates players with ids from 1 upwards
 * and has them join in that order, so a test names members by number and knows who joined first.
 * Clans and players share one test clock, which stands still until a test moves it.
 */
namespace KJGame.Logic.Tests;

public sealed class ClanAndSessionTests
{
    private readonly TestClock _clock = new();

    [Fact]
    public void MembersRankByTrophiesWithTiesInOrderOfJoining()
    {
        // Members 2 and 3 tie at 301 and stay in the order in which they joined.
        Clan clan = ClanOf(100, 301, 301, 200);

        Assert.Equal([2, 3, 4, 1], clan.Members.Select(member => member.Id));
        // Member 1 was third of three until member 4 joined with 200 trophies.
        Assert.Equal((4, 3), (clan.Get(1)?.Rank, clan.Get(1)?.PreviousRank));
        // Each member adds half of their trophies, with 301 counting as 151.
        Assert.Equal(50 + 151 + 151 + 100, clan.TotalTrophies);
    }

    [Fact]
    public void OnlyMembersChatOrLeaveAndNobodyJoinsTwice()
    {
        Clan clan = ClanOf(100);

        // Refusals come back as null, except for Promote, which throws. None of them adds a line,
        // so the stream still holds just the one for joining.
        Assert.Null(clan.Join(Player(1).Avatar));
        Assert.Null(clan.Chat(2, "hello"));
        Assert.Null(clan.Leave(2));
        Assert.Throws<InvalidOperationException>(() => clan.Promote(2, ClanMemberRole.Elder));
        Assert.Single(clan.Entries);

        Assert.Equal(JoinedOrLeftAllianceStream.LeftAction, clan.Leave(1)?.Action);
        Assert.Empty(clan.AllianceDataResponse.Members);
    }

    [Fact]
    public void TheStreamKeepsItsNewestLinesAndEverythingAges()
    {
        Clan clan = ClanOf(100);
        for (int line = 0; line < 100; line++)
        {
            clan.Chat(1, $"line {line}");
        }

        _clock.Advance(TimeSpan.FromDays(3));
        AllianceStreamEntry[] stream = clan.AllianceStream.Entries;

        Assert.Equal(99, stream.Length);
        Assert.Equal("line 1", Assert.IsType<ChatAllianceStreamEntry>(stream[0]).MessageText);
        Assert.Equal(TimeSpan.FromDays(3), stream[0].SinceOccured);
        Assert.False(clan.Members[0].NewMember);
    }

    [Fact]
    public void EachLoginIsCountedAndItsDeviceRecordedWhicheverComesFirst()
    {
        Level level = Player(1);
        var first = new Session();
        // The first session learns its device before the login and the second after it. Both
        // orders must record the device and count one login each.
        first.Set(new Device { DeviceId = "desk" });
        first.LoggedIn(level);
        var second = new Session();
        second.LoggedIn(level);
        second.Set(new Device { DeviceId = "laptop" });

        Assert.Equal((2, "desk", "laptop"), (level.LoginCount, level.FirstLoginDevice, level.LastLoginDevice));
        Assert.NotEqual(first.IdString, second.IdString);
        // A session accepts one login only.
        Assert.Throws<InvalidOperationException>(() => first.LoggedIn(level));
    }

    private Level Player(int id, int trophies = 0) =>
        new(StandardTables.Assets, _clock) { Avatar = { Id = id, Trophies = trophies } };

    private Clan ClanOf(params int[] trophies)
    {
        var clan = new Clan(_clock);
        for (int i = 0; i < trophies.Length; i++)
        {
            clan.Join(Player(i + 1, trophies[i]).Avatar);
        }

        return clan;
    }
}
