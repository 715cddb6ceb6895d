/*
 * Holds the record of one battle as plain data: the two sides, the defender's village, the
 * attacker's commands with checksums, and the result. Only the constructor has logic; the rest
 * starts at its default until the maker of the record fills it in.
 */
namespace KJGame.Logic.Model;

/// <summary>Everything needed to fight a past battle again, and how it ended.</summary>
public sealed class BattleLog
{
    public BattleLog(TimeProvider? clock = null)
    {
        DateCreated = (clock ?? TimeProvider.System).UtcNow();
        // Copies the value rather than reading the clock again, so a new record starts with the
        // two dates exactly equal.
        DefLastTickDate = DateCreated;
    }

    public long Id { get; set; }
    public DateTime DateCreated { get; set; }
    public int MajorVersion { get; set; }
    public int MinorVersion { get; set; }

    public BattleLogMember Attacker { get; set; } = new(attacker: true);
    public BattleLogMember Defender { get; set; } = new(attacker: false);

    /// <summary>The defender's village as it stood before the battle.</summary>
    public string VillageJson { get; set; } = "";

    public DateTime DefLastTickDate { get; set; }
    public int DefLastTickValue { get; set; }
    public List<Command> AtkCommands { get; set; } = [];
    public List<int> Checksums { get; set; } = [];

    public TimeSpan Duration { get; set; }
    public int Ticks { get; set; }
    public byte Stars { get; set; }

    /// <summary>In percent.</summary>
    public byte OverallDamage { get; set; }

    public int AtkTrophiesWon { get; set; }
    public int DefTrophiesWon { get; set; }
    public int AtkGoldLooted { get; set; }
    public int AtkStonesLooted { get; set; }
    public SlotCollection<BuildingHealthSlot> BuildingHealths { get; set; } = [];
}
