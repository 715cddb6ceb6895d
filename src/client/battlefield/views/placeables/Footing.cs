using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>What lies beneath an object that stands on tiles: its floor, and the base that holds its shadow.</summary>
internal sealed class Footing
{
    private const int WidestFloor = 5;

    // The name of the floor last shown, kept with what it was made from: a building shows the same floor again as it
    // falls, and a pooled view mostly stands for an object of the same kind.
    private string? _floorFamily;
    private int _floorWidth;
    private string? _floorName;

    public ExportSpriteRenderer Ground { get; } =
        ViewElements.ObjectSprite("GroundExportSpriteRenderer").Sorted(IsoLayer.FloorBaseStr);

    public ExportSpriteRenderer Base { get; } =
        ViewElements.ObjectSprite("BaseSpriteExportSpriteRenderer").Sorted(IsoLayer.ShadowBaseStr);

    public int SortingOrder
    {
        set => Ground.SortingOrder = Base.SortingOrder = value;
    }

    public bool Enabled
    {
        set => Ground.Enabled = Base.Enabled = value;
    }

    /// <summary>The family of floors under obstacles and decorations.</summary>
    public static string ObstacleFloor(LevelPkg level) => level.IsNpc ? "obstacle_floor_npc" : "obstacle_floor";

    public void ShowBase(VeyraAssetManager assets, string? exportName)
    {
        Base.Sprite = assets.Export(BattleFieldTemplates.Bases, exportName);
        Base.Color = ColorLib.VillageObjectBaseSprite;
    }

    /// <summary>
    /// Shows the family's floor of that width, or none without a family. False: there is no such width.
    /// </summary>
    public bool ShowGround(VeyraAssetManager assets, string? family, int width)
    {
        if (family is not null && width is < 1 or > WidestFloor)
        {
            EngineLog.Warning($"Ground of size '{width}' not implemented!");
            return false;
        }

        Ground.Sprite = family is null ? null : assets.Export(BattleFieldTemplates.Bases, FloorName(family, width));
        Ground.Color = ColorLib.VillageObjectGroundSprite;
        return true;
    }

    private string FloorName(string family, int width)
    {
        if (_floorName is null || width != _floorWidth || !string.Equals(family, _floorFamily, StringComparison.Ordinal))
        {
            (_floorFamily, _floorWidth, _floorName) = (family, width, $"{family}_{width}x{width}");
        }

        return _floorName;
    }

    public void Clear()
    {
        Ground.Sprite = Base.Sprite = null;
        Enabled = true;
    }
}
