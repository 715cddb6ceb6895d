/*
 * Keeps a fixed set of entry models for last season's best players and refills them instead of
 * making new ones. SetRoyaltyData fills the entries and then turns Active on, which is the signal
 * the view reacts to. Reset empties the entries before it clears the two flags.
 */
namespace KJGame.Client.Profile;

/// <summary>The three best players of the last season.</summary>
public sealed class SeasonRoyaltyModel : ObservableModel
{
    public const int MaxRoyaltyEntries = 3;

    public SeasonRoyaltyModel(GameSceneModel gameScene, bool isLocal)
    {
        GameScene = gameScene;
        IsLocal = isLocal;
        EntryModels = [.. Enumerable.Range(0, MaxRoyaltyEntries).Select(_ => new SeasonRoyaltyEntryModel(this))];
    }

    public bool IsLocal { get; }

    public GameSceneModel GameScene { get; }

    public IReadOnlyList<SeasonRoyaltyEntryModel> EntryModels { get; }

    public bool Active { get; set => Set(ref field, value); }

    /// <summary>
    /// Reported as "PreviousSeason", not under the property's own name; listeners must compare with
    /// that string.
    /// </summary>
    public bool IsPreviousSeason { get; set => Set(ref field, value, "PreviousSeason"); }

    public Sprite SeasonIcon => Bundles.Sprite(IsLocal ? "gui_duke_spearman" : "gui_king_spearman");

    public string RoyaltyLabelText => GameScene.Locales.GetTextTID("TID_LAST_SEASON_ROYALTY");

    public void Init(bool isPreviousSeason) => this.Quietly(() => IsPreviousSeason = isPreviousSeason);

    /// <summary>Fills the first entries, one for each row. More rows than entries are refused before any change.</summary>
    public void SetRoyaltyData(IReadOnlyList<AvatarRankingEntryMessageComponent> topRankings)
    {
        // Three rows pass and four throw. With two rows, entries 0 and 1 are filled and entry 2 is
        // left as it was.
        if (topRankings.Count > MaxRoyaltyEntries)
        {
            throw new ArgumentOutOfRangeException(
                nameof(topRankings), $"TopRankings length > {MaxRoyaltyEntries}");
        }

        for (var i = 0; i < topRankings.Count; i++)
        {
            EntryModels[i].InitFromEntryMessageComponent(topRankings[i]);
        }

        // Comes last, so that a listener woken by Active finds the entries already filled.
        Active = true;
    }

    public void Reset()
    {
        foreach (var entry in EntryModels)
        {
            entry.Reset();
        }

        this.Quietly(() => (Active, IsPreviousSeason) = (false, false));
    }
}
