/*
 * Holds the campaign's areas, which of them is on show, and whether its neighbours can be paged
 * to. The areas are created once from the table, and InitNpcModel rereads the player's progress
 * into their graphs at each opening. ResetContentArea puts the selection back to the start.
 */
namespace KJGame.Client.Battle;

/// <summary>The campaign map: its areas in table order, the one on show, and the loot of the chosen village.</summary>
public sealed class NpcModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.Npc;

    public NpcModel(GameSceneModel scene)
        : base(scene)
    {
        // The loot model and the areas receive this model before Areas is assigned, so their
        // constructors must not read Areas.
        AvailableLoot = new NpcAvailableLootModel(this);
        var rows = Assets.Rows<NpcAreaData>();
        Areas = [.. rows.Select((row, i) => new NpcArea(i, row.First, this))];
    }

    public override int KindId => Kind;

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public IReadOnlyList<NpcArea> Areas { get; }

    /// <summary>The area on show; the navigation follows it.</summary>
    public int SelectedAreaIndex
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                UpdateNavigation();
            }
        }
    }

    public bool NavigatePreviousAreaActive { get; private set => Set(ref field, value); }

    public bool NavigateNextAreaActive { get; private set => Set(ref field, value); }

    public NpcAvailableLootModel AvailableLoot { get; }

    public NpcArea AreaSelected => Areas[SelectedAreaIndex];

    public void InitNpcModel(LevelModel level)
    {
        InitContentArea();
        LevelModel = level ?? throw new ArgumentNullException(nameof(LevelModel));
        foreach (var area in Areas)
        {
            area.Graph.UpdateFromAvatar(level.Avatar);
        }

        // The index setter does this only on a change, but fresh progress can open a neighbour
        // while the index stays the same.
        UpdateNavigation();
    }

    public void UpdateNavigation()
    {
        var index = SelectedAreaIndex;
        // The bounds are tested first: at index 0 the test stops before Areas[-1] is read, and at
        // the last area before Areas[Count].
        NavigatePreviousAreaActive = index >= 1 && Areas[index - 1].Unlocked;
        NavigateNextAreaActive = index + 1 < Areas.Count && Areas[index + 1].Unlocked;
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        foreach (var area in Areas)
        {
            area.ResetSelection();
        }

        IsPropertyChangedEnabled = false;
        SelectedAreaIndex = 0;
        // Must follow the index, whose setter may have just switched an arrow on again.
        NavigatePreviousAreaActive = NavigateNextAreaActive = false;
        IsPropertyChangedEnabled = true;
    }
}
