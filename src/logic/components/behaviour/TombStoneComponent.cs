namespace KJGame.Logic.Components;

/// <summary>Leaves a tombstone in the defender's village, on or beside the spot where its unit fell.</summary>
public sealed class TombStoneComponent : Component
{
    public const int ID = 34;
    public const int DefaultMaxSpawnTimes = 1;

    private const int SearchRadiusTiles = 1;

    public override int ComponentID => ID;

    public override string ComponentName => "tombstone";

    /// <summary>The name of the obstacle to leave; null once it has been placed.</summary>
    public string? TombStone { get; set; }

    public int OwnerDataId { get; set; }

    public int MaxSpawnTimes { get; set; } = DefaultMaxSpawnTimes;

    public override void OnDead()
    {
        // A transformed unit drops this component just before it dies, and the owner still informs it.
        if (IsLive && MaxSpawnTimes-- > 0)
        {
            SpawnTombStone();
        }
    }

    public void SpawnTombStone()
    {
        string name = TombStone ?? throw new NullReferenceException("TombStoneName");
        Map map = BattleField.Map;
        Vec2Int ownTile = Map.PosToTile(Transform.Pos);
        bool isFree = map.TryGetRandomFreeTileArround(ownTile, SearchRadiusTiles, out Vec2Int freeTile);
        ObstacleData data = Assets.Rows<ObstacleData>().Find(name)?.First ?? throw new ArgumentException(
            $"Wrong 'TombStone' column provided (may it be wrong in characters.csv). Read '{name}'");

        Village graveyard = BattleField.Defender.Village;
        int level = Level.Avatar.GetUnitUpgradeLevel(OwnerDataId);
        if (!isFree && !TryVacate(ownTile, data, level))
        {
            return;
        }

        if (graveyard.VillageObjects.HasRoom(Obstacle.Kind))
        {
            Vec2Int tile = isFree ? freeTile : ownTile;
            Obstacle tombstone = Obstacle.GetInstance(graveyard, data, tile);
            tombstone.SetPlaced(true);
            tombstone.UpdateTombStoneOwnerData(OwnerDataId, level);
            TombStone = null;
        }
    }

    public override void ResetComponent()
    {
        TombStone = null;
        OwnerDataId = 0;
        MaxSpawnTimes = DefaultMaxSpawnTimes;
    }

    /// <summary>Only another kind of tombstone makes way; one of the same kind is given the new name instead.</summary>
    private bool TryVacate(Vec2Int tile, ObstacleData data, int level)
    {
        switch (BattleField.Map.GetVillageObjectAt(tile))
        {
            case null:
                return Map.InsideMap(tile);
            case Obstacle same when same.Data.IsTombstone && same.DataId == data.Id:
                same.UpdateTombStoneOwnerData(OwnerDataId, level);
                return false;
            case Obstacle other when other.Data.IsTombstone:
                other.Village.VillageObjects.Remove(other);
                return true;
            default:
                return false;
        }
    }
}
