/*
 * Holds one village's state at a moment: its objects in one row per kind, its workers, its food
 * collector and a few flags and counts. The constructor sizes the rows from the level's role, and
 * the typed getters hand out single rows. Lerp blends two such snapshots into a third that already
 * exists. The scratch lists are kept per thread and are not part of any snapshot.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a village. Its rows hold a snapshot in every place, most of them absent.</summary>
public sealed class VillagePkg : Pkg
{
    public const int PkgID = 38;

    /// <summary>
    /// A starting size only; the lists grow past 512 when a query finds more.
    /// </summary>
    private const int ScratchCapacity = 512;
    private const string CastleName = "Castle";

    /// <summary>
    /// A field initializer would run on just one thread, so the property creates the list on each
    /// thread's first use.
    /// </summary>
    [ThreadStatic]
    private static List<VillageObjectPkg>? _scratch;

    [ThreadStatic]
    private static List<VillageObjectPkg>? _scratch2;

    public VillagePkg(LevelPkg levelPkg)
    {
        // The attacker flag picks the table of row lengths, so it must be set on the level before
        // this runs; changing it later does not resize the rows.
        LevelPkg = levelPkg;
        int[] lengths = levelPkg.AttackerRole
            ? LogicConstants.AttackerVillageObjectKindLength
            : LogicConstants.DefenderVillageObjectKindLength;
        VillageObjects = new VillageObjectPkgCollection(lengths) { VillagePkg = this };
    }

    /// <summary>Scratch for one query at a time; each query clears it first.</summary>
    public static List<VillageObjectPkg> VillageObjectsTmp => _scratch ??= new(ScratchCapacity);

    /// <summary>Scratch for a caller that runs queries while it walks a list of its own.</summary>
    public static List<VillageObjectPkg> VillageObjectsTmp2 => _scratch2 ??= new(ScratchCapacity);

    public override int PkgId => PkgID;

    public VillageObjectPkgCollection VillageObjects { get; set; }

    public WorkerManagerPkg WorkerManager { get; set; } = new();

    public FoodCollectorPkg FoodCollector { get; set; } = new();

    public LevelPkg LevelPkg { get; set; }

    public bool MovingBuildableObject { get; set; }

    public int NumberOfBuildingsTrapsAndConstructed { get; set; }

    public int NumberOfBuildingsAndTrapsPerCastleLevel { get; set; }

    public bool EditLayoutEnabled { get; set; }

    public bool EditorAddRemoveModeEnabled { get; set; }

    /// <summary>
    /// Absent buildings still occupy places in the row, hence the flag test. Null when no present
    /// building has the name.
    /// </summary>
    public BuildingPkg? Castle =>
        Array.Find(GetBuildings(), static building => building is { IsNullFlag: false, Data.Name: CastleName });

    /// <summary>
    /// Writes into r and its existing children; r keeps its own LevelPkg.
    /// </summary>
    public static void Lerp(VillagePkg a, VillagePkg b, VillagePkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        VillageObjectPkgCollection.Lerp(a.VillageObjects, b.VillageObjects, r.VillageObjects, t);
        WorkerManagerPkg.Lerp(a.WorkerManager, b.WorkerManager, r.WorkerManager, t);
        FoodCollectorPkg.Lerp(a.FoodCollector, b.FoodCollector, r.FoodCollector, t);
        // Flags and counts have no halfway value, so b's are taken whatever t is, even at 0.25.
        r.MovingBuildableObject = b.MovingBuildableObject;
        r.NumberOfBuildingsTrapsAndConstructed = b.NumberOfBuildingsTrapsAndConstructed;
        r.NumberOfBuildingsAndTrapsPerCastleLevel = b.NumberOfBuildingsAndTrapsPerCastleLevel;
        r.EditLayoutEnabled = b.EditLayoutEnabled;
        r.EditorAddRemoveModeEnabled = b.EditorAddRemoveModeEnabled;
    }

    /// <summary>
    /// The cast copies nothing and works only if the row was created as a BuildingPkg array; a
    /// base-typed array would throw, even if filled with buildings. The getters below rely on the
    /// same rule.
    /// </summary>
    public BuildingPkg[] GetBuildings() => (BuildingPkg[])VillageObjects.GetRow(BuildingPkg.Kind);

    public CharacterPkg[] GetCharacters() => (CharacterPkg[])VillageObjects.GetRow(CharacterPkg.Kind);

    public ProjectilePkg[] GetProjectiles() => (ProjectilePkg[])VillageObjects.GetRow(ProjectilePkg.Kind);

    public ObstaclePkg[] GetObstacles() => (ObstaclePkg[])VillageObjects.GetRow(ObstaclePkg.Kind);

    public TrapPkg[] GetTraps() => (TrapPkg[])VillageObjects.GetRow(TrapPkg.Kind);

    public SpellPkg[] GetSpells() => (SpellPkg[])VillageObjects.GetRow(SpellPkg.Kind);

    public DecorationPkg[] GetDecorations() => (DecorationPkg[])VillageObjects.GetRow(DecorationPkg.Kind);

    public HeroPkg[] GetHeroes() => (HeroPkg[])VillageObjects.GetRow(HeroPkg.Kind);

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        // Only the objects are written; workers, food, flags and counts do not reach the writer
        // here.
        VillageObjects.WritePkg(writer);
    }
}
