namespace KJGame.Client.Profile;

/// <summary>
/// One ranking, the world's or the region's: a header, then the players' rows with gaps after some of them. The
/// cells are laid out once; a reply only fills them.
/// </summary>
public sealed class AvatarRankingsModel : ObservableModel
{
    public const int AvatarEntryCount = 200;

    private const string EmptyLinesKey = "RANKING_EMPTY_LINES";

    private readonly int[] _spacerPositions;
    private bool _isPreviousSeason;

    public AvatarRankingsModel(GameSceneModel gameScene, bool isLocal)
    {
        GameScene = gameScene;
        IsLocal = isLocal;
        _spacerPositions = ReadSpacerPositions(gameScene.Assets);
        Entries = new AvatarRankingEntryBase[_spacerPositions.Length + AvatarEntryCount + 1];
        HeaderEntry = new AvatarRankingHeaderEntry(this);
        Entries[0] = HeaderEntry;
        var space = new AvatarRankingSpaceEntry(this);
        for (var position = 1; position < Entries.Length; position++)
        {
            Entries[position] = Array.IndexOf(_spacerPositions, position) >= 0
                ? space
                : new AvatarRankingAvatarEntry(this);
        }
    }

    public GameSceneModel GameScene { get; }

    public AvatarRankingEntryBase[] Entries { get; }

    public AvatarRankingHeaderEntry HeaderEntry { get; }

    public IReadOnlyList<int> SpacerPositions => _spacerPositions;

    public bool IsLocal { get; }

    public bool Active { get; set => Set(ref field, value); }

    /// <summary>How many cells the list shows.</summary>
    public int TotalNumberOfEntries { get; set => Set(ref field, value); }

    public bool IsPreviousSeason
    {
        get => _isPreviousSeason;
        set
        {
            if (_isPreviousSeason != value)
            {
                _isPreviousSeason = value;
                HeaderEntry.IsPreviousSeason = value;
            }
        }
    }

    public void InitAvatarRankingsModel(bool previousSeason)
    {
        this.Quietly(() => Active = true);
        _isPreviousSeason = previousSeason;
        HeaderEntry.Init(previousSeason);
    }

    public void LoadFromMessage(AvatarRankingsListResponseMessage reply) => Load(reply);

    public void LoadFromMessage(AvatarLocalRankingsListResponseMessage reply) => Load(reply);

    /// <summary>Puts the rows into the player cells in order, and returns how many it placed.</summary>
    public int LoadAvatarEntries(IReadOnlyList<AvatarRankingEntryMessageComponent> rankings)
    {
        var count = Math.Min(rankings.Count, AvatarEntryCount);
        var placed = 0;
        for (var slot = 0; slot < Entries.Length && placed < count; slot++)
        {
            if (Entries[slot] is AvatarRankingAvatarEntry entry)
            {
                entry.SetData(rankings[placed++]);
            }
        }

        return placed;
    }

    /// <summary>The header and the rows, and each gap that has a row after it.</summary>
    public int CalculateTotalNumberOfEntries(int count)
    {
        var total = count + 1;
        foreach (var position in _spacerPositions)
        {
            if (position < total)
            {
                total++;
            }
        }

        return total;
    }

    public void Reset()
    {
        foreach (var entry in Entries)
        {
            entry.Reset();
        }

        _isPreviousSeason = false;
        this.Quietly(() => (Active, TotalNumberOfEntries) = (false, 0));
    }

    /// <summary>Each gap's cell: the rows above it, plus the header and the gaps before it.</summary>
    private static int[] ReadSpacerPositions(VeyraAssetManager assets)
    {
        var levels = assets.Rows<ClientGlobalData>().Find(EmptyLinesKey) is { } row ? row.Levels : default;
        var positions = new int[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            positions[i] = levels[i].NumberArray + i + 1;
        }

        return positions;
    }

    private void Load(RankingsResponseMessage reply)
    {
        HeaderEntry.Load(reply);
        var count = LoadAvatarEntries(reply.Rankings);
        TotalNumberOfEntries = CalculateTotalNumberOfEntries(count);
    }
}
