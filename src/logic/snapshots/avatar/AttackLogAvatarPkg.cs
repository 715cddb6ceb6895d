/*
 * Holds a player's attack and defence logs, whose lists start empty rather than null, with the
 * counts of new entries; WritePkg passes only the name on, not the entries or the counts.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a player's battle logs. Nothing in it is interpolated.</summary>
public sealed class AttackLogAvatarPkg : Pkg
{
    public const int PkgID = 70;

    public override int PkgId => PkgID;

    public string? Name { get; set; }

    public AttackLogAvatarStreamEntryPkg[] AtkEntries { get; set; } = [];

    public DefenseLogAvatarStreamEntryPkg[] DefEntries { get; set; } = [];

    public int NewDefenseLogEntriesSinceLastSession { get; set; }

    public int NewAttackLogEntriesSinceLastSession { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Name);
    }
}
