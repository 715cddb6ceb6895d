/*
 * Groups what belongs to one player: the village, the avatar, achievements, storylines and battle
 * statistics, together with the state the level is in. Lerp hands each of these parts to its own
 * Lerp and then takes the plain values from the newer tick. A BattleFieldPkg holds two of these,
 * one for each side.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of one player's level. Only its village counts toward the checksum.</summary>
public sealed class LevelPkg : Pkg
{
    public const int PkgID = 34;

    public override int PkgId => PkgID;

    /// <summary>Made on first use and sized by <see cref="AttackerRole"/>, which must be set before.</summary>
    public VillagePkg Village { get => field ??= new VillagePkg(this); set; }

    public AvatarPkg Avatar { get; set; } = new();

    public AchievementsPkg Achievements { get; set; } = new();

    public StorylinesPkg Storylines { get; set; } = new();

    public LevelBattleStatisticsPkg BattleStatistics { get; set; } = new();

    public bool IsNpc { get; set; }

    public int NpcDataId { get; set; }

    public LevelState State { get; set; }

    public DateTime LastTickTime { get; set; }

    public bool AttackerRole { get; set; }

    /// <summary>
    /// This and the four properties below are worked out from State on each read, so they need no
    /// copying in Lerp and at most one of them is true.
    /// </summary>
    public bool IsHomeState => State == LevelState.Home;

    public bool IsPreAttackState => State == LevelState.PreAttack;

    public bool IsAttackState => State == LevelState.Attack;

    public bool IsVisitState => State == LevelState.Visit;

    public bool IsEditorState => State == LevelState.Editor;

    public static void Lerp(LevelPkg a, LevelPkg b, LevelPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        LevelBattleStatisticsPkg.Lerp(a.BattleStatistics, b.BattleStatistics, r.BattleStatistics, t);
        VillagePkg.Lerp(a.Village, b.Village, r.Village, t);
        AvatarPkg.Lerp(a.Avatar, b.Avatar, r.Avatar, t);
        AchievementsPkg.Lerp(a.Achievements, b.Achievements, r.Achievements, t);
        StorylinesPkg.Lerp(a.Storylines, b.Storylines, r.Storylines, t);
        // Taken whole from the newer tick. IsNpc and NpcDataId are not stepped, so r keeps the
        // values it was given.
        r.LastTickTime = b.LastTickTime;
        r.State = b.State;
        r.AttackerRole = b.AttackerRole;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        Village.WritePkg(writer);
    }
}
