using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>A tree, stone, chest or tombstone: it takes up tiles until the player has it cleared.</summary>
public sealed partial class Obstacle : Placeable<ObstacleData>
{
    public const int Kind = VillageObjectKind.Obstacle;

    private bool _isClearable;
    private int _lootMultiplier;

    /// <summary>The castle is high enough to clear this obstacle.</summary>
    public bool IsClearable
    {
        get => _isClearable;
        set => SetProperty(ref _isClearable, value, KJProperty.IsClearableChanged);
    }

    /// <summary>Carried from load to save; no rule reads it.</summary>
    public int LootMultiplier
    {
        get => _lootMultiplier;
        set => SetProperty(ref _lootMultiplier, value, KJProperty.LootMultiplier);
    }

    public override Vec2Int MapTile
    {
        get;
        set
        {
            field = value;
            MarkPackedStateChanged();
        }
    } = NotPlacedInMapVec;

    /// <summary>Obstacles can be moved in the level editor only.</summary>
    public bool IsMovable
    {
        get;
        private set
        {
            field = value;
            MarkPackedStateChanged();
        }
    }

    /// <summary>Clearing has finished. The obstacle stays in the table, inactive, until the next respawn run.</summary>
    public bool IsCleared { get; private set; }

    public int TombStoneOwnerDataId { get; private set; }

    public int TombStoneOwnerDataLevel { get; private set; }

    public bool IsTombStoneOfCurrentBattle { get; private set; }

    protected override int kindId => Kind;

    protected override Vec2Int Size => new(Data.Width, Data.Height);

    protected override int EdgeMargin => 0;

    /// <summary>An empty obstacle, for the village document's reader to fill.</summary>
    public static Obstacle GetInstance(Village village, bool isNew)
    {
        Obstacle obstacle = VillageObjectPool.Take<Obstacle>(village);
        obstacle.SetVillageInternal(village, isNew);
        return obstacle;
    }

    /// <summary>A new obstacle that has no place yet.</summary>
    public static Obstacle GetInstance(Village village, ObstacleData data)
    {
        Obstacle obstacle = VillageObjectPool.Take<Obstacle>(village);
        obstacle.InitObstacle(village, data);
        return obstacle;
    }

    /// <summary>A new obstacle, set down at a tile.</summary>
    public static Obstacle GetInstance(Village village, ObstacleData data, Vec2Int tile)
    {
        Obstacle obstacle = GetInstance(village, data);
        obstacle.Tile = tile;
        obstacle.UpdatePosition();
        obstacle.UpdateIsValidTile();
        obstacle.SetPlaced(true);
        return obstacle;
    }

    public override string GetName(ObstacleData data) => data.Name;

    public void UpdateIsClearable()
    {
        if (Village.Castle is { } castle)
        {
            IsClearable = castle.UpgradeLevel >= Data.ClearCastleLevel - 1;
        }
    }

    /// <summary>Makes this the tombstone of a unit that fell in the current battle.</summary>
    public void UpdateTombStoneOwnerData(int dataId, int level)
    {
        TombStoneOwnerDataId = dataId;
        TombStoneOwnerDataLevel = level;
        IsTombStoneOfCurrentBattle = true;
    }

    public override void PlaceInMap() => WriteFootprint(Data.Passable ? Map.GroundCost : Map.NotWalkableCost, this);

    public override void UnplaceFromMap()
    {
        if (MapTile != NotPlacedInMapVec)
        {
            WriteFootprint(Map.GroundCost, null);
        }
    }

    public override void ToJsonWriter(JsonWriter writer)
    {
        try
        {
            writer.WriteStartObject();
            writer.WriteInt("data", Data.Id);
            writer.WriteInt("id", JsonId);
            writer.WriteIntUnless("clear_t_end", ClearTEndUnixTimestamp, 0);
            writer.WriteFlagIfSet("cleared", IsCleared);
            WriteTile(writer);
            writer.WriteIntUnless("loot_multiply_ver", _lootMultiplier, 0);
            writer.WriteEndObject();
        }
        catch (Exception exception)
        {
            Console.WriteLine($" {exception}");
            throw;
        }
    }

    public override void FromJsonReader(JsonReader reader)
    {
        var record = new ObjectRecord(reader, nameof(Obstacle));
        int? clearingEnd = ReadOwnKeys(reader, record);
        record.RequireIds();
        DataOrNull = record.GetData<ObstacleData>(Assets, gapAfterPath: "");
        Village.VillageObjects[record.Id] = this;
        Tile = record.Tile;
        MapTile = Tile;
        Name = Data.Name;
        DataId = Data.Id;
        UpdatePosition();
        SetCollisionBox(Data.ObstacleW, Data.ObstacleH, "ObstacleW & ObstacleH");
        TakeTraitsFromData();
        RestorePlacement();
        PlaceInMap();
        SetAlive();
        if (IsCleared)
        {
            SetActive(false);
        }
        else if (clearingEnd is { } end)
        {
            ResumeTimer(end);
        }
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        // An obstacle that is not being cleared announces every change of what it packs, and most stand untouched
        // through a whole battle: a recycled snapshot that holds its stamp is left as it is.
        bool settled = !IsClearing;
        if (settled && convertPkg.HoldsPackOf(PackStamp, villagePkg))
        {
            return convertPkg;
        }

        var pkg = (ObstaclePkg)convertPkg;
        _ = FillObjectPart(villagePkg, pkg);
        pkg.IsClearing = IsClearing;
        pkg.IsClearable = _isClearable;
        pkg.IsMovable = IsMovable;
        pkg.Timer.CopyFrom(Timer);
        pkg.SpeedUpCost = GetSpeedUpClearCost();
        pkg.IsValidTile = IsValidTile;
        pkg.MapTileX = MapTile.x;
        pkg.MapTileY = MapTile.y;
        pkg.Placed = Placed;
        pkg.SelectRadius = SelectRadius;
        StampPack(pkg, settled, partsCarryEvents: false);
        return pkg;
    }

    public override void ResetVillageObject()
    {
        UnplaceFromMap();
        ResetClearing();
        _isClearable = false;
        _lootMultiplier = 0;
        MapTile = NotPlacedInMapVec;
        IsMovable = false;
        IsCleared = false;
        TombStoneOwnerDataId = 0;
        TombStoneOwnerDataLevel = 0;
        IsTombStoneOfCurrentBattle = false;
        base.ResetVillageObject();
    }

    private void InitObstacle(Village village, ObstacleData data)
    {
        InitVillageObject(village, data);
        SetAlive();
        SetCollisionBox(data.ObstacleW, data.ObstacleH);
        TakeTraitsFromData();
    }

    private void TakeTraitsFromData()
    {
        AABBox2DPassable = Data.Passable;
        IsMovable = Level.IsEditorState;
        UpdateIsClearable();
        UpdateSelectedRadius();
    }

    private void WriteFootprint(ushort coreCost, Obstacle? occupant)
    {
        // A cleared obstacle has given up its tiles, and something else may stand there by now.
        if (Level.IsNetworkClient && !IsCleared)
        {
            ObstacleData data = Data;
            map.Place(
                MapTile.x, MapTile.y, data.Width, data.Height, data.ObstacleW, data.ObstacleH, 0, coreCost, occupant);
        }
    }

    /// <summary>Returns the end time of a running clearing, if the record has one.</summary>
    private int? ReadOwnKeys(JsonReader reader, ObjectRecord record)
    {
        int? clearingEnd = null;
        while (record.NextKey() is { } key)
        {
            switch (key)
            {
                case "cleared":
                    IsCleared = reader.ReadRequiredBool();
                    break;
                case "clear_t_end":
                    clearingEnd = reader.ReadRequiredInt();
                    break;
                case "loot_multiply_ver":
                    LootMultiplier = reader.ReadRequiredInt();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        return clearingEnd;
    }
}
