/*
 * Holds the objects being acted on, in the order they were added, and answers questions by reading
 * the members anew on each call, so the answers follow the snapshots and not the commands already
 * scheduled. Two values describe effects still to come: TileAfterMove, which callers set when they
 * schedule a move and IsMoved compares with the first member's tile, and
 * DestroyingVillageObjectId, which WatchRemoval sets and the collection handler resets once that
 * object is gone. Waiters poll properties such as IsMoved and IsDestroyed until they show the
 * effect. Clear drops the members and both values together.
 */
namespace KJGame.Client.Editing;

/// <summary>
/// The objects that the player is acting on. The first member is the reference for moves, events and buttons. Every
/// question about all members is answered with yes by an empty group.
/// </summary>
public sealed class VillageObjectsGroup
{
    public const int InvalidVillageObjectId = -1;

    private readonly List<VillageObjectPkg> _members = new(MultipleObjectCommand.BufferSize);
    /// <summary>
    /// Holding the delegate in a field spares a new one each time the handler is attached or
    /// detached.
    /// </summary>
    private readonly KJCollectionChangeEventHandler _onCollectionChanged;

    public VillageObjectsGroup(BattleFieldModel battleField)
    {
        BattleField = battleField ?? throw new NullReferenceException("BattleFieldModel");
        _onCollectionChanged = VillageObjects_CollectionChanged;
        ButtonsModel = new VillageObjectButtonsModel(this);
        WallButtons = new WallEditButtonsModel(this);
    }

    /// <summary>The first member's events.</summary>
    public event KJEventHandler? VillageOject_Event;

    public BattleFieldModel BattleField { get; }

    public VillageObjectButtonsModel ButtonsModel { get; }

    public WallEditButtonsModel WallButtons { get; }

    /// <summary>Where the first member is expected after the last move.</summary>
    public Vec2Int TileAfterMove { get; set; }

    /// <summary>
    /// Doubles as the mark of the subscription: while it differs from InvalidVillageObjectId, the
    /// collection handler is attached.
    /// </summary>
    public int DestroyingVillageObjectId { get; private set; } = InvalidVillageObjectId;

    public int Count => _members.Count;

    /// <summary>
    /// Throws when the group is empty, which is why IsMoved and SimUpdate look at Count first.
    /// </summary>
    public VillageObjectPkg First => _members[0];

    public bool IsSelected => _members.TrueForAll(static member => member.Selected);

    /// <summary>
    /// Not the opposite of IsSelected: with one member selected and another not, both are false.
    /// </summary>
    public bool IsNotSelected => _members.TrueForAll(static member => !member.Selected);

    public bool IsPlaced => _members.TrueForAll(PkgLogicUtils.GetIsPlaced);

    public bool IsNotPlaced => !_members.Exists(PkgLogicUtils.GetIsPlaced);

    public bool IsActive => _members.TrueForAll(static member => member.Active);

    public bool IsInactive => _members.TrueForAll(static member => !member.Active);

    public bool IsLocked => _members.TrueForAll(PkgLogicUtils.GetIsLocked);

    public bool IsPurchasing => _members.TrueForAll(PkgLogicUtils.IsPurchasing);

    public bool IsOverValidTile => _members.TrueForAll(PkgLogicUtils.GetIsValidTile);

    public bool IsAtMapsTile => _members.TrueForAll(static member => member.Tile == member.MapTile);

    /// <summary>
    /// A single member that is not a decoration makes this false.
    /// </summary>
    public bool IsStashed => _members.TrueForAll(static member => member is DecorationPkg { IsStashed: true });

    public bool IsUpgradable => _members.TrueForAll(CanUpgrade);

    public bool PlacedOverValidTile => IsPlaced && IsOverValidTile;

    /// <summary>
    /// Equal tiles mean the snapshot has caught up with the last move; an empty group counts as
    /// arrived, so waiting on it ends at once.
    /// </summary>
    public bool IsMoved => Count == 0 || First.Tile == TileAfterMove;

    public bool IsFirstVillageObjectAtMapsTile => First.Tile == First.MapTile;

    public int MapTileX => First.MapTile.x;

    public int MapTileY => First.MapTile.y;

    /// <summary>
    /// Also true when no removal is being watched, since the id then rests at
    /// InvalidVillageObjectId.
    /// </summary>
    public bool IsDestroyed => DestroyingVillageObjectId == InvalidVillageObjectId;

    /// <summary>Whether a member has left the village, so that its snapshot no longer means anything.</summary>
    public bool HasLostMember => _members.Exists(static member => member.IsNullFlag);

    private VillageObjectCollectionModel VillageObjects => BattleField.Defender.Village.VillageObjects;

    public VillageObjectPkg this[int index] => _members[index];

    public bool Contains(VillageObjectPkg? obj) => obj is not null && _members.Contains(obj);

    /// <summary>
    /// Appends to the list without emptying it first.
    /// </summary>
    public void CopyTo(List<VillageObjectPkg> list) => list.AddRange(_members);

    /// <summary>Tells selections apart; 0 for none.</summary>
    public int GetGroupHashCode()
    {
        int hash = 0;
        foreach (VillageObjectPkg member in _members)
        {
            // A wrapping sum does not depend on order, so the same members added in a different
            // order give the same value.
            hash = unchecked(hash + member.GetHashCode());
        }

        // Members whose hashes happen to add up to 0 yield Count instead, which keeps 0 for the
        // empty group.
        return hash == 0 ? Count : hash;
    }

    public bool IsGroupAtPosition(Vector2 worldPosition)
    {
        // The hit test works in flat map coordinates, so the isometric world position is converted
        // once for all members.
        Vector3 point = Transformation.IsoTo2D(worldPosition.X, worldPosition.Y);
        foreach (VillageObjectPkg member in _members)
        {
            if (PkgLogicUtils.IsVillageObjectAtPosition(member, point.X, point.Y, out float _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A missing next-level cost counts as 0, and the sum throws on overflow instead of wrapping.
    /// </summary>
    public int CalculateUpgradableCost() => _members.Where(CanUpgrade).Sum(static member => member.NextLevelCost ?? 0);

    /// <param name="breakMin2">Stop counting at two.</param>
    public int GetUpgradableCount(bool breakMin2) => _members.Where(CanUpgrade).Take(breakMin2 ? 2 : Count).Count();

    public void AddUpgradablesToList(List<VillageObjectPkg> list) => list.AddRange(_members.Where(CanUpgrade));

    public void Add(VillageObjectPkg obj)
    {
        // The first member starts out as arrived: IsMoved holds until a move sets another target.
        // Later members leave the target alone.
        if (Count == 0)
        {
            TileAfterMove = obj.Tile;
        }

        _members.Add(obj);
    }

    public void AddRange(List<VillageObjectPkg> objects)
    {
        foreach (VillageObjectPkg obj in objects)
        {
            Add(obj);
        }
    }

    public bool Remove(VillageObjectPkg obj) => _members.Remove(obj);

    public void Clear()
    {
        _members.Clear();
        TileAfterMove = Vec2Int.zero;
        // A removal still being watched is given up here, so IsDestroyed turns true even if the
        // object has not left the village yet.
        StopWatchingRemoval();
    }

    /// <summary>Keeps <see cref="IsDestroyed"/> false until the first member has left the village.</summary>
    public void WatchRemoval()
    {
        // Ending an earlier watch first keeps the handler attached at most once. The group must
        // have a member, because First is read next.
        StopWatchingRemoval();
        DestroyingVillageObjectId = First.Id;
        VillageObjects.CollectionEventHandler += _onCollectionChanged;
    }

    public void SimUpdate(float ratio)
    {
        if (Count > 0)
        {
            Pkg.HandleEvents(First, VillageOject_Event);
        }
    }

    /// <summary>
    /// The cost, the count, the list and IsUpgradable share this test and so agree on which members
    /// qualify. A member that is not an IBuildablePkg does not.
    /// </summary>
    private static bool CanUpgrade(VillageObjectPkg member) => member is IBuildablePkg { IsUpgradeable: true };

    private void StopWatchingRemoval()
    {
        // IsDestroyed is false only during a watch, so without one this does nothing and can be
        // called freely, as Clear does.
        if (!IsDestroyed)
        {
            DestroyingVillageObjectId = InvalidVillageObjectId;
            VillageObjects.CollectionEventHandler -= _onCollectionChanged;
        }
    }

    /// <summary>
    /// Additions and removals of other objects leave the watch running. It ends when the removed
    /// index and the stored id lead to the same table entry.
    /// </summary>
    private void VillageObjects_CollectionChanged(object sender, KJCollectionChangeEventArgs args)
    {
        // A change names a cell, while a game id also counts the cell's uses.
        VillageObjectPkgCollection table = VillageObjects.Collection;
        if (args.Action == KJCollectionChangeAction.Remove && table[args.Index] == table[DestroyingVillageObjectId])
        {
            StopWatchingRemoval();
        }
    }
}
