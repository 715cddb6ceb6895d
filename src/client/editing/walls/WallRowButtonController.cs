/*
 * Replaces a one-wall selection with the row it stands in. Click gathers the runs, refills and
 * lifts the group and starts selecting it with touch switched off. Update waits for that selection
 * to finish before it refreshes the ring and reports the click, and OnHide gives touch back.
 */
namespace KJGame.Client.Editing;

/// <summary>Widens the selection from one wall to the longer straight run through it.</summary>
public sealed class WallRowButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    private static readonly Vec2Int[] Horizontal = [new(1, 0), new(-1, 0)];
    private static readonly Vec2Int[] Vertical = [new(0, 1), new(0, -1)];

    private WaitForSelect? _selection;

    public override bool IsActive =>
        IsHomeOrEditor && IsPlaced && IsOneSelected
        && FirstVillageObject is BuildingPkg { IsWall: true, IsConstructing: false, UpgradeLevel: >= 0 }
        && Horizontal.Concat(Vertical).Any(step => WallAt(FirstVillageObject.Tile + step) is not null);

    public override void Update(float dt)
    {
        if (_selection is not { IsSelected: true } || Group.IsPlaced)
        {
            return;
        }

        BattleField.PlaceTroops.Show();
        Group.WallEditButtons.Hide();
        Ring.Refresh();
        ReportClick();
    }

    protected override void Click()
    {
        VillageObjectPkg wall = FirstVillageObject;
        List<VillageObjectPkg> horizontal = RunFrom(wall.Tile, Horizontal);
        List<VillageObjectPkg> vertical = RunFrom(wall.Tile, Vertical);
        Group.UnSelect();
        Group.Clear();
        Group.Add(wall);
        // The clicked wall is in neither run and was added first. On a tie the horizontal run
        // wins: 2 against 2 takes horizontal, 2 against 3 vertical.
        Group.AddRange(horizontal.Count < vertical.Count ? vertical : horizontal);
        Ring.KeepForChangedSelection();
        Group.UnPlace();
        _selection = Group.Select();
        BattleField.IsTouchEnabled = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        // A selection that is not null marks that Click switched touch off, so touch is restored
        // only in that case.
        if (_selection is not null)
        {
            _selection = null;
            BattleField.IsTouchEnabled = true;
        }
    }

    /// <summary>
    /// Walks outwards each way and stops at the first tile without a wall: from x = 3 with walls at
    /// 4 and 6, only the one at 4 is taken.
    /// </summary>
    private List<VillageObjectPkg> RunFrom(Vec2Int start, Vec2Int[] directions)
    {
        List<VillageObjectPkg> run = [];
        foreach (Vec2Int step in directions)
        {
            for (Vec2Int tile = start + step; WallAt(tile) is { } wall; tile += step)
            {
                run.Add(wall);
            }
        }

        return run;
    }

    private BuildingPkg? WallAt(Vec2Int tile) =>
        Array.Find(HomeLevel.Pkg.Village.GetBuildings(), building =>
            building is { IsNullFlag: false, Active: true, IsWall: true, UpgradeLevel: >= 0 } && building.Tile == tile);
}
