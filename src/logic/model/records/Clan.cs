/*
 * Keeps a clan's members and its stream of entries in step under one lock. Join, Leave and Chat
 * change the state and go through Post, which stamps the entry with its author's details, adds it
 * and calls Update to rank, total, trim and age everything. The message properties also run Update
 * before they build their message, so reading one changes the clan. Promote alters a member
 * without posting an entry or updating.
 */
namespace KJGame.Logic.Model;

/// <summary>
/// An alliance of players, with its ranking and its stream of chat and news. Safe to share among threads.
/// </summary>
public sealed class Clan(TimeProvider? clock = null)
{
    private const int MaxEntries = 99;
    private const int NewMemberDays = 3;

    /// <summary>What the protocol expects in every entry's unnamed byte.</summary>
    private const byte EntryMarker = 3;

    /// <summary>
    /// The lock can be entered again by the thread that holds it. Join relies on this: it calls
    /// Get, and later Update by way of Post, and both take the lock once more.
    /// </summary>
    private readonly Lock _sync = new();
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    public long Id { get; set; }

    public string? Hashtag { get; set; }

    public string Name { get; set => field = value ?? throw new ArgumentNullException(nameof(Name)); } = "";

    public string Description
    {
        get;
        set => field = value ?? throw new ArgumentNullException(nameof(Description));
    } = "";

    public int ExpLevels
    {
        get;
        set => field = value >= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(ExpLevels), "value cannot be less 1.");
    } = 1;

    public int Badge { get; set; }
    public int InviteType { get; set; }
    public int TotalTrophies { get; set; }
    public int RequiredTrophies { get; set; }
    public int WarsWon { get; set; }
    public int WarsLost { get; set; }
    public int WarsTried { get; set; }
    public int Language { get; set; }
    public int WarFrequency { get; set; }
    public int Location { get; set; }
    public int PerkPoints { get; set; }
    public int WinStreak { get; set; }
    public bool WarLogsPublic { get; set; }

    /// <summary>In rank order as of the last <see cref="Update"/>.</summary>
    public List<ClanMember> Members { get; set; } = [];

    /// <summary>Oldest first.</summary>
    public List<AllianceStreamEntry> Entries { get; set; } = [];

    public AllianceDataResponseMessage AllianceDataResponse => Updated(() => new AllianceDataResponseMessage
    {
        Clan = new ClanCompleteMessageComponent(this),
        Description = Description,
        Members = [.. Members.Select(member => new ClanMemberMessageComponent(member) { Unknown4 = 1 })],
    });

    public AllianceFullEntryMessage AllianceFullEntry => Updated(() => new AllianceFullEntryMessage
    {
        Clan = new ClanCompleteMessageComponent(this),
        Description = Description,
    });

    /// <summary>
    /// The list is copied, so later posts don't alter the message's list, but the entries in it are
    /// the same objects that Update goes on ageing.
    /// </summary>
    public AllianceStreamMessage AllianceStream => Updated(() => new AllianceStreamMessage { Entries = [.. Entries] });

    public ClanMember? Get(long userId)
    {
        lock (_sync)
        {
            return Members.Find(member => member.Id == userId);
        }
    }

    /// <summary>Returns the news of it, or null when the player is a member already.</summary>
    public JoinedOrLeftAllianceStream? Join(Avatar avatar)
    {
        lock (_sync)
        {
            if (Get(avatar.Id) is not null)
            {
                return null;
            }

            // The newcomer starts in last place, so the fifth member gets rank 5. Posting the news
            // then ranks the clan again, which can move them up at once.
            var member = new ClanMember(avatar.Level)
            {
                Role = ClanMemberRole.Member,
                Rank = Members.Count + 1,
                PreviousRank = Members.Count + 1,
                NewMember = true,
                DateJoined = _clock.UtcNow(),
            };
            Members.Add(member);
            return PostMembership(member, JoinedOrLeftAllianceStream.JoinedAction);
        }
    }

    /// <summary>Returns the news of it, or null when the player is no member.</summary>
    public JoinedOrLeftAllianceStream? Leave(long userId)
    {
        lock (_sync)
        {
            // The member is removed first, so the update that follows the post ranks and totals
            // only those who remain. The removed object still supplies the entry's name and role.
            return Get(userId) is { } member && Members.Remove(member)
                ? PostMembership(member, JoinedOrLeftAllianceStream.LeftAction)
                : null;
        }
    }

    /// <summary>Returns the posted line, or null when the player is no member.</summary>
    public ChatAllianceStreamEntry? Chat(long userId, string textMessage)
    {
        lock (_sync)
        {
            return Get(userId) is { } member
                ? Post(member, new ChatAllianceStreamEntry { Clock = _clock, MessageText = textMessage })
                : null;
        }
    }

    public void Promote(long userId, ClanMemberRole newRole)
    {
        lock (_sync)
        {
            // Unlike Join, Leave and Chat, which answer null, this throws when the player's
            // membership isn't as needed.
            ClanMember member = Get(userId)
                ?? throw new InvalidOperationException($"Player {userId} is no member of clan {Id}.");
            member.Role = newRole;
            member.NewMember = false;
        }
    }

    /// <summary>Ranks the members, adds up the clan's trophies, and trims and ages the stream.</summary>
    public void Update()
    {
        lock (_sync)
        {
            RankMembers();
            // Each member's half is rounded before adding, so the total can differ from half of
            // the summed trophies. The cast comes first because dividing integers would drop the
            // fraction.
            TotalTrophies = Members.Sum(member => (int)FixMath.Round((Fix)member.Trophies / 2));
            // The oldest entries stand at the front and go first: with 100 entries one is removed.
            // Max keeps the count from going negative in a shorter stream, which would throw.
            Entries.RemoveRange(0, Math.Max(0, Entries.Count - MaxEntries));
            Entries.ForEach(entry => entry.Update());
        }
    }

    private void RankMembers()
    {
        // The sort is stable: members with equal trophies keep their places.
        ClanMember[] ranked = [.. Members.OrderByDescending(member => member.Trophies)];
        foreach ((int index, ClanMember member) in ranked.Index())
        {
            Members[index] = member;
            // PreviousRank changes only when the rank does. A member who rises from 3 to 1 keeps 3
            // as the previous rank through later updates, until the next move.
            if (member.Rank != index + 1)
            {
                member.PreviousRank = member.Rank;
                member.Rank = index + 1;
            }

            // The flag can only be cleared here, never set again, so a promoted member stays
            // marked as not new. It goes out once three full days have passed since joining.
            member.NewMember &= _clock.UtcNow() - member.DateJoined < TimeSpan.FromDays(NewMemberDays);
        }
    }

    /// <summary>
    /// Builds the message inside the same lock as the update, so no other join, leave or post can
    /// come between the ranking and the reading.
    /// </summary>
    private T Updated<T>(Func<T> describe)
    {
        lock (_sync)
        {
            Update();
            return describe();
        }
    }

    private JoinedOrLeftAllianceStream PostMembership(ClanMember member, int action) => Post(
        member,
        new JoinedOrLeftAllianceStream
        {
            Clock = _clock,
            Action = action,
            ActorUserId = member.Id,
            ActorName = member.Name,
        });

    private T Post<T>(ClanMember author, T entry) where T : AllianceStreamEntry
    {
        entry.Unknown2 = EntryMarker;
        entry.EntryId = Entries.Count;
        entry.HomeId = author.Id;
        entry.UserId = author.Id;
        entry.Name = author.Name;
        entry.ExpLevels = author.ExpLevels;
        entry.League = author.League;
        entry.Role = author.Role;
        entry.SinceOccured = TimeSpan.Zero;
        Entries.Add(entry);
        Update();
        return entry;
    }
}
