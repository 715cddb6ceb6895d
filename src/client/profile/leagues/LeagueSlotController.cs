namespace KJGame.Client.Profile;

/// <summary>Turns a reached league's card over on a tap.</summary>
public sealed class LeagueSlotController
{
    public LeagueSlotController(LeagueSlotModel model, LeagueSlotView view, LeaguesController parentController)
    {
        Model = model;
        View = view;
        ParentController = parentController;
        view.Button.onClick.AddListener(OnButtonClick);
    }

    public LeagueSlotModel Model { get; }

    public LeagueSlotView View { get; }

    public LeaguesController ParentController { get; }

    public void OnButtonClick()
    {
        ParentController.Scene.PlayTapSound();
        Model.InfoShowing = !Model.InfoShowing;
    }

    /// <summary>Nothing to prepare: the card's button is bound for the controller's whole life.</summary>
    public void Init()
    {
    }

    /// <summary>Nothing to clear: the card's side is the model's, which its own reset turns back.</summary>
    public void Reset()
    {
    }
}
