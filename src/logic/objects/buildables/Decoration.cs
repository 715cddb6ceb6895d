/*
 * Covers an ornament that has a price but no build time, experience reward or level requirement,
 * and that moves between the grid and the stash. The stash flag governs the rest: SetStash
 * switches activity and placement along with it, the reader rebuilds both from the saved flag, and
 * the writer and the snapshot carry it on. Instances come from a pool, so the flag is cleared on
 * reset.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>An ornament of a single level, built at once, that the player can put into a stash.</summary>
public sealed class Decoration : Buildable<DecorationData>
{
    public const int Kind = VillageObjectKind.Decoration;

    private bool _isStashed;

    /// <summary>The decoration is inactive and off the grid.</summary>
    public bool IsStashed => _isStashed;

    protected override int kindId => Kind;

    /// <summary>An empty decoration, for the village document's reader to fill.</summary>
    public static Decoration GetInstance(Village village, bool isNew)
    {
        Decoration decoration = VillageObjectPool.Take<Decoration>(village);
        decoration.SetVillageInternal(village, isNew);
        return decoration;
    }

    /// <summary>A new decoration at a tile, not yet set down.</summary>
    public static Decoration GetInstance(Village village, DecorationData data, int upgradeLevel, Vec2Int tile)
    {
        Decoration decoration = VillageObjectPool.Take<Decoration>(village);
        decoration.InitDecoration(village, data, upgradeLevel);
        decoration.Tile = tile;
        decoration.UpdatePosition();
        return decoration;
    }

    public override string GetName(DecorationData data) => data.Name;

    public override int GetMaxCount(DecorationData data) => data.MaxCount;

    public override TimeSpan GetBuildTime(DecorationData data) => INSTANT_CONSTRUCTION_TIME;

    public override int GetBuildCost(DecorationData data) => data.BuildCost;

    public override string GetBuildResource(DecorationData data) => RequireResource(data.BuildResource);

    public override int ConstructionExp(DecorationData data) => 0;

    public override int GetTownHallLevelReq(DecorationData data) => 0;

    public override int GetExpLevelReq(DecorationData data) => 0;

    public override int GetWidth(DecorationData data) => data.Width;

    public override int GetHeight(DecorationData data) => data.Height;

    public override ushort GetCollisionCost(DecorationData data) => IsDead ? Map.GroundCost : Map.NotWalkableCost;

    public void SetStash(bool stash)
    {
        // SetProperty reports whether the value changed, so stashing a stashed decoration does not
        // switch activity or placement again.
        if (SetProperty(ref _isStashed, stash, KJProperty.IsStashed))
        {
            SetActive(!stash);
            SetPlaced(!stash);
        }
    }

    public override void ToJsonWriter(JsonWriter writer)
    {
        // No level is written, since the reader restores level 0 for every decoration.
        writer.WriteStartObject();
        writer.WriteInt("data", CurrentData.Id);
        writer.WriteInt("id", JsonId);
        WriteTile(writer);
        writer.WriteInt("stash", _isStashed ? 1 : 0);
        writer.WriteEndObject();
    }

    public override void FromJsonReader(JsonReader reader)
    {
        var record = new ObjectRecord(reader, nameof(Decoration));
        // Starts as null so that a missing key can be told from a stored 0.
        int? stash = null;
        while (record.NextKey() is { } key)
        {
            if (key == "stash")
            {
                stash = reader.ReadRequiredInt();
            }
            else
            {
                // The value of an unknown key has to be consumed too, or the reader would stand on
                // it when the next key is due.
                reader.Skip();
            }
        }

        record.RequireIds();
        // Only 1 means stashed. The field is set directly, because SetStash would switch activity
        // and placement before the data and tile are restored.
        _isStashed = record.Require(stash, "stash") == 1;
        // SetProperty was bypassed above, so the change is marked by hand; otherwise ToPkg could
        // take an outdated snapshot for a current one.
        MarkPackedStateChanged();
        DecorationData data = record.GetData<DecorationData>(Assets);
        Restore(record, 0);
        RestorePlacement(placed: !_isStashed);
        // The box must be known before PlaceInMap below. A stashed decoration skips the map and is
        // switched off instead.
        SetCollisionBox(data.Width, data.Height);
        if (_isStashed)
        {
            SetActive(false);
        }
        else
        {
            PlaceInMap();
        }
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        // A decoration announces every change of what it packs, bar the timer of its construction.
        bool settled = !Timer.IsActive;
        if (settled && convertPkg.HoldsPackOf(PackStamp, villagePkg))
        {
            return convertPkg;
        }

        // Past this point the snapshot is refilled in place, so the caller has to pass a
        // DecorationPkg.
        var pkg = (DecorationPkg)convertPkg;
        _ = FillBuildablePart(villagePkg, pkg);
        pkg.IsStashed = _isStashed;
        StampPack(pkg, settled, partsCarryEvents: false);
        return pkg;
    }

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        // Writing the field rather than calling SetStash keeps the reset from activating or
        // placing the object.
        _isStashed = false;
    }

    private void InitDecoration(Village village, DecorationData data, int upgradeLevel)
    {
        InitBuildable(village, data, upgradeLevel);
        SetCollisionBox(data.Width, data.Height);
    }
}
