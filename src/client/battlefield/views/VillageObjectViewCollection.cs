using System.Collections;
using System.Runtime.CompilerServices;

namespace KJGame.Client.Battlefield;

/// <summary>The views of one village's objects, a row for each kind, kept in step with the snapshot's table.</summary>
public sealed class VillageObjectViewCollection : NodeComponent, IReadOnlyCollection<VillageObjectView>
{
    public const int MinID = VillageObjectCollection.MinID;

    private const string NoView = "Village Object cannot be NULL";

    // The parts that a village's views draw in a battle in full swing, each a stop of the walk that gathers them.
    private const int ExpectedDrawStops = 1024;

    private static readonly string[] KindExportName =
    [
        nameof(BuildingView), nameof(CharacterView), nameof(ProjectileView), nameof(ObstacleView),
        nameof(TrapView), nameof(SpellView), nameof(DecorationView), nameof(HeroView),
    ];

    private VillageObjectCollectionModel? _collectionModel;
    private VillageView? _villageView;

    // By row and column of the table: whether the view there is to be stepped in the next frame whatever its snapshot
    // does, because it has work of its own under way or something has just changed it.
    private bool[][] _awake = [];

    // The camera's size when the views were last stepped. Icons keep their size on the screen as the camera zooms,
    // which no snapshot tells, so a zoom steps every view.
    private float _stepZoom = float.NaN;

    // Per row, the column past the last one that a view has ever taken: the walks of each snapshot stop there.
    private int[] _takenEnd = [];

    public VillageObjectView?[][] Table { get; private set; } = [];

    public int Count => Enumerable.Range(0, Table.Length).Sum(CountKind);

    private VillageObjectPkgCollection Snapshots => _collectionModel.Bound().Collection;

    /// <summary>The view in the place of a game id, if there is one.</summary>
    public VillageObjectView? this[int id] =>
        PlaceOf(id) is var (row, column) && IsInside(row, column) ? Table[row][column] : null;

    public static string Kind2Bundle(int kind) =>
        kind is CharacterPkg.Kind or HeroPkg.Kind ? BattleFieldTemplates.Characters : BattleFieldTemplates.Buildings;

    public static string Kind2ExportName(int kind) => KindExportName[kind];

    public void Constructor(VillageObjectCollectionModel model, VillageView villageView)
    {
        ArgumentNullException.ThrowIfNull(model, nameof(VillageObjectCollectionModel));
        ArgumentNullException.ThrowIfNull(villageView);
        _collectionModel = model;
        _villageView = villageView;
        var lengths = model.VillageModel.LevelModel.AttackerRole
            ? LogicConstants.AttackerVillageObjectKindLength
            : LogicConstants.DefenderVillageObjectKindLength;
        Table = [.. lengths.Select(length => new VillageObjectView?[length])];
        _awake = [.. lengths.Select(length => new bool[length])];
        _takenEnd = new int[Table.Length];
        Node.ReserveDrawWalk(ExpectedDrawStops);
        model.CollectionEventHandler += NotifyCollectionChanged;
    }

    public void OnEnter() => RefreshInternal();

    // Mid-battle, views go back to the pool as their objects go, with the room they had; the room for the next
    // battle's death watchers and first buffs is made here, once the battle is over, rather than at each fall.
    public void OnExit()
    {
        Clear();
        for (var kind = 0; kind < VillageObjectViewPool.PoolArraySize; kind++)
        {
            foreach (var view in VillageObjectViewPool.GetPool(kind))
            {
                view.MakeRoomForDeathWatchers();
            }
        }

        foreach (var view in ComponentViewPool.GetPool(BuffComponentView.ID))
        {
            if (view is BuffComponentView { Node.IsDestroyed: false } buffs)
            {
                buffs.MakeRoomForFirstBuffs();
            }
        }
    }

    /// <summary>
    /// Steps, in the table's order, every view that can change what it draws in this frame: one that is awake, or
    /// whose snapshot the last step changed. Any other would find nothing to do: it was stepped after the last change
    /// of its snapshot and of itself, and has no work of its own under way.
    /// </summary>
    public void UpdateView(float dt)
    {
        var snapshots = Snapshots;
        var zoom = _villageView.Bound().BattleFieldView.WorldCamera.OrthographicSize;
        var zoomed = zoom != _stepZoom;
        _stepZoom = zoom;
        for (var kind = 0; kind < Table.Length; kind++)
        {
            var row = Table[kind];
            var awake = _awake[kind];
            var resting = snapshots.RestingRow(kind);
            var end = _takenEnd[kind];
            for (var column = 0; column < end; column++)
            {
                if (row[column] is { } view
                    && (awake[column] || zoomed || !(column < resting.Length && resting[column])))
                {
                    // Cleared first, so that whatever wakes the view during its own step has it stepped again.
                    awake[column] = false;
                    view.UpdateView(dt);
                    awake[column] |= view.HasFrameWork;
                }
            }
        }
    }

    /// <summary>Whether a view of the table is to be stepped in the next frame whatever its snapshot does.</summary>
    public bool IsAwake(VillageObjectView view) =>
        PlaceOf(view.Id) is var (kind, column) && IsInside(kind, column)
        && ReferenceEquals(Table[kind][column], view) && _awake[kind][column];

    /// <summary>Has a view of the table stepped in the next frame.</summary>
    public void Wake(VillageObjectView view)
    {
        var kind = view.KindId;
        var column = VillageObjectCollection.GetColumnIndex(view.Id);
        if (IsInside(kind, column) && ReferenceEquals(Table[kind][column], view))
        {
            _awake[kind][column] = true;
        }
    }

    public void SimUpdate(float ratio)
    {
        var snapshots = Snapshots;
        for (var kind = 0; kind < Table.Length; kind++)
        {
            var row = Table[kind];
            var awake = _awake[kind];
            var silent = snapshots.SilentRow(kind);
            var resting = snapshots.RestingRow(kind);
            var end = _takenEnd[kind];
            for (var column = 0; column < end; column++)
            {
                if (row[column] is not { } view)
                {
                    continue;
                }

                // A view's update only hands out the events of its snapshot and its parts, and a silent one has none;
                // but it also wakes the view, which a later step of the same frame may find resting.
                if (!(column < silent.Length && silent[column]))
                {
                    view.SimUpdate(ratio);
                }
                else if (!(column < resting.Length && resting[column]))
                {
                    awake[column] = true;
                }
            }
        }
    }

    public VillageObjectView?[] GetRow(int kind) => Table[kind];

    public int CountKind(int kind) => Table[kind].Count(view => view is not null);

    /// <summary>Whether the table has a place for the id, taken or not.</summary>
    public bool Contains(int gameId) => PlaceOf(gameId) is var (row, column) && IsInside(row, column);

    public bool Contains(VillageObjectView view) =>
        Contains((view ?? throw new ArgumentNullException(nameof(VillageObjectView))).Id);

    public void Add(VillageObjectView view)
    {
        var column = (view ?? throw new ArgumentNullException(nameof(view), NoView)).VillageObject.ColumnIndex;
        if (!IsInside(view.KindId, column))
        {
            throw new IndexOutOfRangeException($"Reached game Objects limit! {column}");
        }

        RemoveInternal(view.KindId, column);
        Table[view.KindId][column] = view;
        _awake[view.KindId][column] = true;
        _takenEnd[view.KindId] = Math.Max(_takenEnd[view.KindId], column + 1);
    }

    public bool Remove(VillageObjectView view) =>
        Remove((view ?? throw new ArgumentNullException(nameof(view), NoView)).Id);

    public bool Remove(int gameId) => PlaceOf(gameId) is var (row, column) && RemoveInternal(row, column);

    public void Clear()
    {
        for (var row = 0; row < Table.Length; row++)
        {
            for (var column = 0; column < Table[row].Length; column++)
            {
                RemoveInternal(row, column);
            }
        }
    }

    public void RefreshInternal()
    {
        for (var kind = 0; kind < Table.Length; kind++)
        {
            RefreshKindInternal(kind);
        }
    }

    public void RefreshKindInternal(int kind)
    {
        for (var column = 0; column < Snapshots.Table[kind].Length; column++)
        {
            Refresh(kind, column);
        }
    }

    public void RefreshInternal(int id)
    {
        var (row, column) = PlaceOf(id);
        Refresh(row, column);
    }

    public VillageObjectView CreateView(VillageObjectPkg villageObject)
    {
        var village = _villageView.Bound();
        return villageObject switch
        {
            BuildingPkg building => BuildingView.GetInstance(building, village),
            CharacterPkg character => CharacterView.GetInstance(character, village),
            ProjectilePkg projectile => ProjectileView.GetInstance(projectile, village),
            ObstaclePkg obstacle => ObstacleView.GetInstance(obstacle, village),
            TrapPkg trap => TrapView.GetInstance(trap, village),
            SpellPkg spell => SpellView.GetInstance(spell, village),
            DecorationPkg decoration => DecorationView.GetInstance(decoration, village),
            HeroPkg hero => HeroView.GetInstance(hero, village),
            _ => throw new NotImplementedException($"Objects of kind {villageObject.KindId} have no view."),
        };
    }

    public IEnumerator<VillageObjectView> GetEnumerator() =>
        Table.SelectMany(row => row).OfType<VillageObjectView>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static (int Row, int Column) PlaceOf(int id, [CallerArgumentExpression(nameof(id))] string name = "") =>
        id >= MinID
            ? (VillageObjectCollection.GetRowIndex(id), VillageObjectCollection.GetColumnIndex(id))
            : throw new ArgumentOutOfRangeException(name, $"{name} must be greater than {MinID}.");

    private bool IsInside(int row, int column) => (uint)row < Table.Length && (uint)column < Table[row].Length;

    private void NotifyCollectionChanged(object sender, KJCollectionChangeEventArgs args)
    {
        switch (args.Action)
        {
            case KJCollectionChangeAction.Add when Snapshots[args.Index] is { IsNullFlag: false } added:
                CreateView(added);
                break;
            case KJCollectionChangeAction.Remove:
                Remove(args.Index);
                break;
            case KJCollectionChangeAction.Refresh:
                RefreshInternal();
                break;
            case KJCollectionChangeAction.RefreshKind:
                RefreshKindInternal(args.Index);
                break;
        }
    }

    private void Refresh(int row, int column)
    {
        var snapshot = Snapshots.Table[row][column];
        if (snapshot.IsNullFlag)
        {
            RemoveInternal(row, column);
        }
        else if (!IsInside(row, column) || Table[row][column]?.Id != snapshot.Id)
        {
            CreateView(snapshot);
        }
    }

    private bool RemoveInternal(int row, int column)
    {
        if (!IsInside(row, column) || Table[row][column] is not { } view)
        {
            return false;
        }

        view.ResetVillageObject();
        view.PushToPool();
        Table[row][column] = null;
        _awake[row][column] = false;
        return true;
    }
}
