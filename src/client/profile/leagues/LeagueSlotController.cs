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

    public void Init()
    {
    }

    public void Reset()
    {
    }
}
