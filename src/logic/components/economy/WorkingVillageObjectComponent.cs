namespace KJGame.Logic.Components;

/// <summary>Chooses and remembers the object that a villager or builder works at, and says when it moves.</summary>
public sealed class WorkingVillageObjectComponent : Component
{
    public const int ID = 65;

    private const int MaxAttempts = 30;

    /// <summary>The gap between a worker and its work, in world units.</summary>
    private const int WorkingGap = 25;

    /// <summary>Spots tried one after another lie a tile apart, each in the middle of a tile's width of the side.</summary>
    private const int HalfTile = Map.POINTS_PER_TILE / 2;

    private readonly KJPropertyChangedEventHandler _onWorkChanged;

    public WorkingVillageObjectComponent() => _onWorkChanged = OnWorkChanged;

    public override int ComponentID => ID;

    public override string ComponentName => "home";

    public VillageObject? WorkingVillageObject { get; private set; }

    public FixVec2 WorkingVillageObjectDoor =>
        (Work as IPlaceable ?? throw new NotImplementedException($"Kind not implemented: {Work.KindId}")).SpawnPoint;

    private VillageObject Work => WorkingVillageObject ?? throw new NullReferenceException("Nothing to work at.");

    private FixRandom Random => Village.CosmeticRandom;

    public void SetWorkingVillageObject(VillageObject? villageObject)
    {
        WorkingVillageObject?.PropertyChanged -= _onWorkChanged;
        WorkingVillageObject = villageObject;
        WorkingVillageObject?.PropertyChanged += _onWorkChanged;
    }

    /// <summary>Tries a few random buildings and obstacles. Returns whether one of them offered work.</summary>
    /// <param name="from">Where the walk starts; the owner's position when none is given.</param>
    public bool TrySetAnyWorkingVillageObject(FixVec2? from = null)
    {
        Vec2Int start = Map.PosToTile(from ?? Transform.Pos);
        bool hasObstacles = Village.VillageObjects.CountKind(VillageObjectKind.Obstacle) > 0;
        for (int attempt = 0; attempt < MaxAttempts; attempt++)
        {
            bool goObstacle = hasObstacles && ShouldGoObstacle();
            VillageObject?[] row = goObstacle ? Village.GetObstacles() : Village.GetBuildings();
            if (row[Random.Next(row.Length)] is { Active: true } candidate
                && OffersWork(candidate)
                && !Village.RecentWorkplaces.Contains(candidate.Id)
                && CanReachDoorOf(candidate, start))
            {
                Village.RecentWorkplaces.Add(candidate.Id);
                SetWorkingVillageObject(candidate);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A spot beside the work that a walk from the given position can get to: the random spot when it can, else the
    /// first such spot along the sides that face the camera, then along the other two. A tree in a thicket has its
    /// random spot inside the next tree more often than not, and a search for a way there would fail every time.
    /// Null when nothing around the work can be got to.
    /// </summary>
    public FixVec2? FindWorkingPosition(FixVec2 from)
    {
        Vec2Int start = Map.PosToTile(from);
        FixVec2 drawn = CalculateRandomWorkingPosition();
        if (CanGetTo(drawn, start))
        {
            return drawn;
        }

        FixRect box = Work.AABBox2D;
        Fix outside = VillageObject.BoundingRadius + WorkingGap;
        for (Fix x = box.xMin + HalfTile; x < box.xMax; x += Map.POINTS_PER_TILE)
        {
            if (FirstToGetTo(start, new FixVec2(x, box.yMin - outside), new FixVec2(x, box.yMax + outside)) is { } spot)
            {
                return spot;
            }
        }

        for (Fix y = box.yMin + HalfTile; y < box.yMax; y += Map.POINTS_PER_TILE)
        {
            if (FirstToGetTo(start, new FixVec2(box.xMin - outside, y), new FixVec2(box.xMax + outside, y)) is { } spot)
            {
                return spot;
            }
        }

        return null;
    }

    /// <summary>A spot along one of the two sides of the work that face the camera.</summary>
    public FixVec2 CalculateRandomWorkingPosition()
    {
        FixRect box = Work.AABBox2D;
        Fix outside = -VillageObject.BoundingRadius - WorkingGap;
        bool below = Random.Next(2) != 0;
        Fix percentage = Random.Next(0, 101);
        return below
            ? new FixVec2(box.xMin + box.width * percentage / Fix.OneHundred, box.yMin + outside)
            : new FixVec2(box.xMin + outside, box.yMin + box.height * percentage / Fix.OneHundred);
    }

    public override void ResetComponent() => SetWorkingVillageObject(null);

    private bool CanGetTo(FixVec2 spot, Vec2Int start) =>
        Village.VillagerReach.Reaches(BattleField.Map, start, Map.PosToTile(spot));

    /// <summary>The one of two spots facing each other across the work that a walk can get to, the first if both.</summary>
    private FixVec2? FirstToGetTo(Vec2Int start, FixVec2 first, FixVec2 second) =>
        CanGetTo(first, start) ? first : CanGetTo(second, start) ? second : null;

    private bool CanReachDoorOf(VillageObject candidate, Vec2Int start) =>
        candidate is not IPlaceable placeable
        || Village.VillagerReach.Reaches(BattleField.Map, start, Map.PosToTile(placeable.SpawnPoint));

    private bool ShouldGoObstacle() => Random.Next(0, 2) == 0;

    private bool OffersWork(VillageObject candidate) =>
        candidate is Obstacle { Data.VillagersWork: true, IsClearing: false, IsCleared: false }
        || (candidate is Building { IsConstructing: false, IsWall: false, Placed: true, IsValidTile: true }
            && candidate != Village.Castle);

    private void OnWorkChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.MapTile)
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_WorkingVillageObjectTileChanged);
        }
    }
}
