/*
 * Keeps attack and defence entries in two lists, which AtkLogStream joins into one message and
 * sorts apart again by entry type. UpdateEnemyRaidCounterSince derives the two counters from the
 * lists, so it has to run again after entries are added. ToPkg copies lists and counters into a
 * snapshot.
 */
namespace KJGame.Logic.Model;

/// <summary>The player's attacks and defences as the server streams them, and how many of each are new.</summary>
public sealed class AttackLogAvatar
{
    public List<AttackLogAvatarStreamEntry> AtkEntries { get; set; } = [];

    public List<DefenseLogAvatarStreamEntry> DefEntries { get; set; } = [];

    public int NewAttackLogEntriesSinceLastSession { get; set; }

    public int NewDefenseEntriesSinceLastSession { get; set; }

    /// <summary>Reads as all attacks, then all defences. Writing appends to the entries already held.</summary>
    public AvatarStreamMessage AtkLogStream
    {
        get => new() { Entries = [.. AtkEntries, .. DefEntries] };
        set
        {
            // An entry of neither type is dropped silently. Assigning the same message twice
            // stores its entries twice.
            AtkEntries.AddRange(value.Entries.OfType<AttackLogAvatarStreamEntry>());
            DefEntries.AddRange(value.Entries.OfType<DefenseLogAvatarStreamEntry>());
        }
    }

    public AvatarStreamMessage AtkEntriesStream => new() { Entries = [.. AtkEntries] };

    public AvatarStreamMessage DefEntriesStream => new() { Entries = [.. DefEntries] };

    public void UpdateEnemyRaidCounterSince(DateTime date)
    {
        // Replaces the earlier counts. An entry created exactly at the date is not new.
        NewDefenseEntriesSinceLastSession = DefEntries.Count(entry => entry.LogCreated > date);
        NewAttackLogEntriesSinceLastSession = AtkEntries.Count(entry => entry.LogCreated > date);
    }

    public AttackLogAvatarPkg ToPkg(AttackLogAvatarPkg? convertPkg)
    {
        AttackLogAvatarPkg pkg = Pkg.NewIfNull(convertPkg);
        pkg.AtkEntries = ToPkgs(AtkEntries, pkg.AtkEntries, static (entry, previous) => entry.ToPkg(previous));
        pkg.DefEntries = ToPkgs(DefEntries, pkg.DefEntries, static (entry, previous) => entry.ToPkg(previous));
        pkg.NewAttackLogEntriesSinceLastSession = NewAttackLogEntriesSinceLastSession;
        pkg.NewDefenseLogEntriesSinceLastSession = NewDefenseEntriesSinceLastSession;
        return pkg;
    }

    private static TPkg[] ToPkgs<TEntry, TPkg>(List<TEntry> entries, TPkg[]? pkgs, Func<TEntry, TPkg?, TPkg> toPkg)
        where TPkg : Pkg
    {
        // Packages are reused by position. Growing from 5 to 7 keeps the first five and leaves two
        // nulls, for which toPkg gets null; shrinking drops the tail. A null array becomes a new
        // one.
        Array.Resize(ref pkgs, entries.Count);
        for (int i = 0; i < pkgs.Length; i++)
        {
            pkgs[i] = toPkg(entries[i], pkgs[i]);
        }

        return pkgs;
    }
}
