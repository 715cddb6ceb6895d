namespace KJGame.Client.Editing;

/// <summary>What the editing tools read from an object's snapshot, whichever kind of buildable it is.</summary>
public static class BuildableQueries
{
    extension(VillageObjectPkg obj)
    {
        public Vec2Int Tile => new(obj.TileX, obj.TileY);

        /// <summary>Where the object was last put down, as opposed to where it is being carried.</summary>
        public Vec2Int MapTile
        {
            get
            {
                PkgLogicUtils.GetBuildableMapTile(obj, out int x, out int y);
                return new Vec2Int(x, y);
            }
        }

        public LevelPkg Level => obj.VillagePkg.LevelPkg;

        /// <summary>The row of a building or trap; the first level's while it is not built yet.</summary>
        public IBuildableData? Row => obj switch
        {
            BuildingPkg building => building.CurrentData,
            TrapPkg trap => trap.CurrentData,
            _ => null,
        };

        public CsvData AnyRow => obj switch
        {
            BuildingPkg building => building.CurrentData,
            TrapPkg trap => trap.CurrentData,
            DecorationPkg decoration => decoration.CurrentData,
            ObstaclePkg { Data: { } data } => data,
            _ => throw new NotImplementedException($"Kind not implemented. Kind: {obj.KindId}"),
        };

        /// <summary>What the next level costs; null at the last one.</summary>
        public int? NextLevelCost => obj switch
        {
            BuildingPkg building => building.NextUpgrade?.BuildCost,
            TrapPkg trap => trap.NextUpgrade?.BuildCost,
            DecorationPkg decoration => decoration.NextUpgrade?.BuildCost,
            _ => null,
        };

        /// <summary>Whether this snapshot carries the event.</summary>
        public bool Reports(KJEventId id) => Carries(obj, id);

        public bool ReportsChangeOf(KJProperty property)
        {
            foreach (KJEvent reported in obj.Events)
            {
                if (reported.id == KJEventId.Null)
                {
                    break;
                }

                if (reported.id == KJEventId.PropertyChanged && reported.AsPropertyArgs.PropertyName == property)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public static bool Carries(Pkg pkg, KJEventId id)
    {
        foreach (KJEvent reported in pkg.Events)
        {
            if (reported.id == id || reported.id == KJEventId.Null)
            {
                return reported.id == id;
            }
        }

        return false;
    }
}
