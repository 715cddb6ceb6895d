namespace KJGame.Client.Profile;

/// <summary>The castle panel of a profile: the castle at the player's level, and its caption.</summary>
public sealed class AvatarCastleModel(GameSceneModel gameScene) : ObservableModel
{
    private const string CastleRow = "Castle";

    private bool _active;
    private int _castleLevel;

    public bool Active { get => _active; set => Set(ref _active, value); }

    /// <summary>From 0.</summary>
    public int CastleLevel { get => _castleLevel; set => Set(ref _castleLevel, value); }

    /// <summary>The castle's row at that level; none for a level that the table does not have.</summary>
    public BuildingData? LevelData =>
        gameScene.Assets.Rows<BuildingData>().Find(CastleRow) is { } castle && CastleLevel >= 0 && CastleLevel < castle.LevelCount
            ? castle.GetLevel(CastleLevel)
            : null;

    /// <summary>Empty for a level that the table does not have.</summary>
    public string Label
    {
        get
        {
            if (LevelData is not { } data)
            {
                return "";
            }

            // The castle's name is looked up before the shared text builder is taken.
            string? item = gameScene.Locales.GetTextTID(data.TID);
            return gameScene.Locales.BuildTID("TID_ITEM_LEVEL").Item(item).Level(CastleLevel + 1).Text();
        }
    }

    public ExportSprite? ExportSprite => LevelData is { } data
        ? gameScene.Assets.BundleTable.Get(data.SWF)?.ExportSprite(data.ExportName)
        : null;

    public void Reset() => (_active, _castleLevel) = (false, 0);
}
