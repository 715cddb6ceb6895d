/*
 * Runs the page with the two rankings, of which the selected button decides which is active.
 * GetInstance initialises model, view and controller in that order, and DownloadPlayers then sends
 * one request per ranking. The replies are kept until both are there, and are then loaded together
 * into the two models. LoadStatus guards this path: it goes from NotLoaded to Loading to Loaded,
 * and ResetContent puts it back so that the next opening can ask again.
 */
namespace KJGame.Client.Profile;

/// <summary>
/// Asks the server for the world's and the region's ranking once per opening, and shows both lists when both
/// answers are in, whichever comes first.
/// </summary>
public sealed class TopPlayersController : KJGameDialogContentController<TopPlayersModel, TopPlayersView>
{
    private readonly AvatarRankingsController _globalRankings;
    private readonly AvatarRankingsController _localRankings;
    private VeyraSocketRequest? _globalRequest;
    private VeyraSocketRequest? _localRequest;
    private AvatarRankingsListResponseMessage? _globalReply;
    private AvatarLocalRankingsListResponseMessage? _localReply;

    public TopPlayersController(TopPlayersModel model, TopPlayersView view, GameSceneController scene)
        : base(model, view, scene)
    {
        _globalRankings = new AvatarRankingsController(model.GlobalRankingsModel, view.GlobalRankingsView, this);
        _localRankings = new AvatarRankingsController(model.LocalRankingsModel, view.LocalRankingsView, this);
        view.GlobalButton.onClick.AddListener(OnRankingsClick);
        view.LocalButton.onClick.AddListener(OnRankingsClick);
        // Selection drives the models through these handlers, so a selection made in code by
        // SelectGlobal or SelectLocal takes the same path as a tap.
        view.GlobalButton.Selected += (_, selected) => model.GlobalRankingsModel.Active = selected;
        view.LocalButton.Selected += (_, selected) => model.LocalRankingsModel.Active = selected;
    }

    public static TopPlayersController GetInstance(GameSceneController gameScene, long homeId, bool isPreviousSeason)
    {
        var page = Obtain(ContentKind.TopPlayers, gameScene,
            () => new TopPlayersModel(gameScene.Model),
            (model, view) => new TopPlayersController(model, view, gameScene));
        // The model comes first: the row controllers copy its HomeId in their Init, and the view
        // reads the state it has just set.
        page.Model.InitTopPlayersModel(homeId, isPreviousSeason);
        page.View.InitTopPlayersView();
        page.InitTopPlayersController();
        return page;
    }

    public void InitTopPlayersController()
    {
        _globalRankings.InitAvatarRankingsController();
        _localRankings.InitAvatarRankingsController();
        // Initialising the models marked both rankings active. Copying the buttons' state corrects
        // that even where SelectGlobal finds its button already selected and nothing changes.
        Model.GlobalRankingsModel.Active = View.GlobalButton.IsSelected;
        Model.LocalRankingsModel.Active = View.LocalButton.IsSelected;
        SelectGlobal();
    }

    public void SelectGlobal() => View.GlobalButton.SetSelected(true);

    public void SelectLocal() => View.LocalButton.SetSelected(true);

    public void OnRankingsClick() => Scene.PlayTapSound();

    /// <summary>Sends both requests, unless this opening has already done so.</summary>
    public void DownloadPlayers()
    {
        if (Model.LoadStatus != TopPlayersModel.LoadState.NotLoaded)
        {
            return;
        }

        // Set before anything is sent, so that another call during the wait returns at the check
        // above.
        Model.LoadStatus = TopPlayersModel.LoadState.Loading;
        var client = Scene.App.Client;
        _globalRequest = new VeyraSocketRequest(client);
        _globalRequest.SendMessage(new AvatarRankingsListRequestMessage
        {
            UserId = Model.HomeId,
            PreviousSeason = Model.IsPreviousSeason,
        });
        _globalRequest.ReceiveMessage<AvatarRankingsListResponseMessage>(OnGlobalReply);
        _localRequest = new VeyraSocketRequest(client);
        _localRequest.SendMessage(new AvatarLocalRankingsListRequestMessage { PreviousSeason = Model.IsPreviousSeason });
        _localRequest.ReceiveMessage<AvatarLocalRankingsListResponseMessage>(OnLocalReply);
    }

    /// <summary>
    /// Drops the open requests and a reply that may be waiting for its partner, so that half a pair
    /// from this opening cannot be joined with a reply from the next.
    /// </summary>
    public override void ResetContent()
    {
        base.ResetContent();
        _globalRankings.Reset();
        _localRankings.Reset();
        DisposeRequests();
        _globalReply = null;
        _localReply = null;
        Model.LoadStatus = TopPlayersModel.LoadState.NotLoaded;
        SelectGlobal();
    }

    private void OnGlobalReply(AvatarRankingsListResponseMessage reply)
    {
        _globalReply = reply;
        ShowWhenBothArrived();
    }

    private void OnLocalReply(AvatarLocalRankingsListResponseMessage reply)
    {
        _localReply = reply;
        ShowWhenBothArrived();
    }

    /// <summary>
    /// Called after either reply. If the region's comes first, the world's is still null and
    /// nothing happens; when that arrives, the second call finds both and fills the lists.
    /// </summary>
    private void ShowWhenBothArrived()
    {
        if (_globalReply is not { } global || _localReply is not { } local)
        {
            return;
        }

        _globalRankings.LoadFromMessage(global);
        _localRankings.LoadFromMessage(local);
        if (local.Region != Model.LocalRegionId)
        {
            Model.LocalRegionId = local.Region;
        }

        DisposeRequests();
        // Comes last, so whoever reacts to Loaded finds the rows and the region already in place.
        Model.LoadStatus = TopPlayersModel.LoadState.Loaded;
    }

    /// <summary>
    /// Can be called repeatedly, since the fields are null afterwards: once when both replies are
    /// in, and again when the page is reset.
    /// </summary>
    private void DisposeRequests()
    {
        _globalRequest?.Dispose();
        _localRequest?.Dispose();
        _globalRequest = _localRequest = null;
    }
}
