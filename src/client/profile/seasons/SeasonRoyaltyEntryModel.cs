namespace KJGame.Client.Profile;

/// <summary>One of last season's best: the place, the name and the medals.</summary>
public sealed class SeasonRoyaltyEntryModel(SeasonRoyaltyModel parent) : ObservableModel
{
    private static readonly string[] s_localTitles = ["gui_golden_cup", "gui_silver_cup", "gui_bronze_cup"];
    private static readonly string[] s_globalTitles = ["gui_golden_crown", "gui_silver_crown", "gui_bronze_crown"];

    private readonly SeasonRoyaltyModel _parent = parent ?? throw new ArgumentNullException(nameof(SeasonRoyaltyModel));

    public AvatarRankingEntryMessageComponent? Row { get; private set; }

    public bool Active { get; set => Set(ref field, value); }

    /// <summary>From 0.</summary>
    public int Rank => Row?.Rank ?? 0;

    public string? AvatarName => Row?.UserName;

    public int Trophies => Row?.Trophies ?? 0;

    /// <summary>A crown or a cup for the first three places, none for any other.</summary>
    public Sprite? RoyaltyTitleImage =>
        Rank is >= 0 and < SeasonRoyaltyModel.MaxRoyaltyEntries
            ? Bundles.Sprite((_parent.IsLocal ? s_localTitles : s_globalTitles)[Rank])
            : null;

    public Sprite MedalIcon => Bundles.Sprite("gui_medal_icon");

    public void InitFromEntryMessageComponent(AvatarRankingEntryMessageComponent row)
    {
        Row = row;
        Active = true;
    }

    public void Reset()
    {
        Row = null;
        this.Quietly(() => Active = false);
    }
}
