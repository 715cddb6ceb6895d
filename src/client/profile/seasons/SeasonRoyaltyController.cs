namespace KJGame.Client.Profile;

/// <summary>Opens the last season's rankings from the widget of its best players.</summary>
public sealed class SeasonRoyaltyController
{
    public SeasonRoyaltyController(
        SeasonRoyaltyModel model, SeasonRoyaltyView view, AvatarRankingHeaderEntryController header)
    {
        Model = model;
        View = view;
        Header = header;
        EntryControllers =
        [
            .. model.EntryModels.Select((entry, index) => new SeasonRoyaltyEntryController(entry, view.EntryViews[index], this)),
        ];
        view.LastSeasonButton.onClick.AddListener(OnLastSeasonButtonClicked);
    }

    public SeasonRoyaltyModel Model { get; }

    public SeasonRoyaltyView View { get; }

    public AvatarRankingHeaderEntryController Header { get; }

    public IReadOnlyList<SeasonRoyaltyEntryController> EntryControllers { get; }

    /// <summary>Nothing to prepare: the widget's button is bound for the controller's whole life.</summary>
    public void Init()
    {
    }

    /// <summary>Nothing to clear: the last season's page is a page of its own, pooled when it closes.</summary>
    public void Reset()
    {
    }

    /// <summary>Pushes the same page for the last season onto the dialog, on the same tab as this one.</summary>
    public void OnLastSeasonButtonClicked()
    {
        var page = Header.Rankings.TopPlayers;
        page.Scene.PlayTapSound();
        var lastSeason = TopPlayersController.GetInstance(page.Scene, page.Model.HomeId, isPreviousSeason: true);
        page.Dialog.PushContent(lastSeason);
        lastSeason.DownloadPlayers();
        if (Model.IsLocal)
        {
            lastSeason.SelectLocal();
        }
        else
        {
            lastSeason.SelectGlobal();
        }
    }
}

/// <summary>One of last season's best, which takes no taps: its model and view follow each other by themselves.</summary>
public sealed class SeasonRoyaltyEntryController(
    SeasonRoyaltyEntryModel model, SeasonRoyaltyEntryView view, SeasonRoyaltyController royalty)
{
    public SeasonRoyaltyEntryModel Model { get; } = model;

    public SeasonRoyaltyEntryView View { get; } = view;

    public SeasonRoyaltyController Royalty { get; } = royalty;
}
