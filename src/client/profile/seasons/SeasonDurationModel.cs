/*
 * Holds the end of a season and works out the time left whenever it is asked, so a view must poll
 * DurationText to show a running countdown.
 */
namespace KJGame.Client.Profile;

/// <summary>The title of a ranking and the time left in its season.</summary>
public sealed class SeasonDurationModel(GameSceneModel gameScene, bool isLocal) : ObservableModel
{
    public bool Active { get; set => Set(ref field, value); }

    public bool IsLocal => isLocal;

    /// <summary>
    /// Announced as PreviousSeason, without the Is, so listeners must compare with that name and
    /// not with nameof of the property.
    /// </summary>
    public bool IsPreviousSeason { get; set => Set(ref field, value, "PreviousSeason"); }

    public DateTime SeasonEndDate { get; set; }

    public string SeasonEndsInTitle => gameScene.Locales.GetTextTID("TID_SEASON_REMAINING_TIME_LABEL");

    public string TitleText =>
        gameScene.Locales.GetTextTID(isLocal ? "TID_LOCAL_SEASON_TITLE_SHORT" : "TID_SEASON_TITLE_SHORT");

    public Sprite TitleIcon => Bundles.Sprite(isLocal ? "gui_golden_cup" : "gui_golden_crown");

    /// <summary>Null once the season is over.</summary>
    public string? DurationText
    {
        get
        {
            // Exactly zero seconds still gives a text; only a negative rest gives null.
            var seconds = (SeasonEndDate - gameScene.App.Clock.UtcNow()).TotalSeconds;
            return seconds < 0 ? null : gameScene.Locales.FormatRushTime(seconds, longFormat: true);
        }
    }

    public void Init(bool isPreviousSeason) => this.Quietly(() => IsPreviousSeason = isPreviousSeason);

    public void Reset()
    {
        this.Quietly(() => Active = false);
        // The default date lies in the year 1, so DurationText is null until a new end is set.
        SeasonEndDate = default;
    }
}
