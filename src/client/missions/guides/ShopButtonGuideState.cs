namespace KJGame.Client.Missions;

/// <summary>Points at the home's shop button, with the village's buttons locked, until the player taps it.</summary>
public abstract class ShopButtonGuideState(MissionController mission) : GuideState(mission)
{
    // Offset from the button's position, as a share of its height.
    private const float PointerHeight = 0.675f;

    // Degrees.
    private const float PointerRotation = -90;

    public override void OnEnter()
    {
        Mission.Home.ShopButton.SetActive(true);
        ShowPointer(Mission.Home.ShopButton, PointerRotation);
        PointAt(0, PointerHeight);
        Mission.LockVillageObjectButtons(true);
    }

    public override void Update(float dt) => PointAt(0, PointerHeight);

    public override void OnExit()
    {
        Mission.Home.ShopButton.SetActive(false);
        HidePointer();
        Mission.LockVillageObjectButtons(false);
    }

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId == ButtonID.Shop)
        {
            OnShopOpened();
        }
    }

    /// <summary>Moves the guide on to the shop that the tap opens.</summary>
    protected abstract void OnShopOpened();
}
