/*
 * Joins one ranking's model and view to the controllers for its header and its player rows. Init
 * passes on to both of them at an opening and Reset at its end, while replies and the active flag
 * go straight to the model, whose changes the view follows.
 */
namespace KJGame.Client.Profile;

/// <summary>Drives one ranking list of the top-players page: its header and the taps on its rows.</summary>
public sealed class AvatarRankingsController
{
    public AvatarRankingsController(
        AvatarRankingsModel model, AvatarRankingsView view, TopPlayersController topPlayers)
    {
        Model = model;
        View = view;
        TopPlayers = topPlayers;
        HeaderController = new AvatarRankingHeaderEntryController(model.HeaderEntry, view.HeaderView, this);
        // Comes after the properties are set, because that constructor already reads View to
        // attach itself to the scroll list.
        EntryController = new AvatarRankingAvatarEntryController(this);
    }

    public TopPlayersController TopPlayers { get; }

    public AvatarRankingsModel Model { get; }

    public AvatarRankingsView View { get; }

    public AvatarRankingHeaderEntryController HeaderController { get; }

    public AvatarRankingAvatarEntryController EntryController { get; }

    public void InitAvatarRankingsController()
    {
        HeaderController.Init();
        EntryController.Init();
    }

    public void LoadFromMessage(AvatarRankingsListResponseMessage reply) => Model.LoadFromMessage(reply);

    public void LoadFromMessage(AvatarLocalRankingsListResponseMessage reply) => Model.LoadFromMessage(reply);

    public void SetActive(bool active) => Model.Active = active;

    public void Reset()
    {
        HeaderController.Reset();
        EntryController.Reset();
    }
}
