/*
 * Holds the state of the top-players page: whose home it was opened for, the season, how far
 * loading has come, and the two rankings. InitTopPlayersModel sets it up for an opening, and the
 * region arrives later with the reply. The text of the region's button follows from the region id,
 * so it is worked out again whenever that id changes. ResetContentArea returns the page and both
 * rankings to their empty state.
 */
namespace KJGame.Client.Profile;

/// <summary>The page of the best players of the world and of the player's region, for one season.</summary>
public sealed class TopPlayersModel : KJGameDialogContentModel
{
    private bool _isPreviousSeason;
    private int _localRegionId;

    public TopPlayersModel(GameSceneModel gameScene)
        : base(gameScene)
    {
        GlobalRankingsModel = new AvatarRankingsModel(gameScene, isLocal: false);
        LocalRankingsModel = new AvatarRankingsModel(gameScene, isLocal: true);
    }

    public enum LoadState
    {
        NotLoaded = 0,
        Loading = 1,
        Loaded = 2,
    }

    public override int KindId => ContentKind.TopPlayers;

    /// <summary>
    /// Changes are announced under the name LoadState, not LoadStatus, so a listener has to compare
    /// with that name.
    /// </summary>
    public LoadState LoadStatus { get; set => Set(ref field, value, nameof(LoadState)); }

    public AvatarRankingsModel GlobalRankingsModel { get; }

    public AvatarRankingsModel LocalRankingsModel { get; }

    /// <summary>
    /// A change is passed down to both rankings, so the three flags stay equal; setting the same
    /// value again does nothing.
    /// </summary>
    public bool IsPreviousSeason
    {
        get => _isPreviousSeason;
        set
        {
            if (_isPreviousSeason != value)
            {
                _isPreviousSeason = value;
                GlobalRankingsModel.IsPreviousSeason = value;
                LocalRankingsModel.IsPreviousSeason = value;
            }
        }
    }

    /// <summary>The region's global data id; 0 while none is known.</summary>
    public int LocalRegionId
    {
        get => _localRegionId;
        set
        {
            if (_localRegionId != value)
            {
                _localRegionId = value;
                UpdateLocalRegionButtonText();
            }
        }
    }

    public string? LocalButtonText { get; set => Set(ref field, value); }

    public long HomeId { get; private set; }

    public Sprite RadioButtonBG => Bundles.Sprite("gui_blue_button");

    public string GlobalButtonText => Locales.GetTextTID("TID_GLOBAL_RANKINGS_TITLE");

    public Sprite GlobalButtonIcon => Bundles.Sprite("gui_globe_icon");

    public Sprite LocalButtonIcon => Bundles.Sprite("gui_local_icon");

    public void InitTopPlayersModel(long homeId, bool isPreviousSeason)
    {
        HomeId = homeId;
        // Written to the field directly, because the two calls below hand the season to the
        // rankings themselves.
        _isPreviousSeason = isPreviousSeason;
        GlobalRankingsModel.InitAvatarRankingsModel(isPreviousSeason);
        LocalRankingsModel.InitAvatarRankingsModel(isPreviousSeason);
        // The id is 0 after a reset, so the button starts with the general title until a reply
        // names a region that has a row.
        UpdateLocalRegionButtonText();
    }

    /// <summary>Names the region when its row is known; an id that no row has counts as none.</summary>
    public void UpdateLocalRegionButtonText() =>
        LocalButtonText = _localRegionId != 0 && Assets.Rows<RegionData>().Find(_localRegionId) is { } region
            ? Locales.BuildTID("TID_LOCAL_PLUS_REGION_RANKINGS_TITLE").Name(region.First.Name).Text()
            : Locales.GetTextTID("TID_LOCAL_RANKINGS_TITLE");

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        GlobalRankingsModel.Reset();
        LocalRankingsModel.Reset();
        // The fields are written directly here: going through LocalRegionId would build a new
        // button text just as it is being cleared.
        this.Quietly(() =>
        {
            _isPreviousSeason = false;
            LoadStatus = LoadState.NotLoaded;
            _localRegionId = 0;
            LocalButtonText = null;
        });
        HomeId = 0;
    }
}
