/*
 * Runs the popup shown when an attack lacks food. GetInstance fills the model, draws the view and
 * then opens the controller with the callback that continues the attack. Each of the three buttons
 * checks the tap guard first, and each way on removes the window before the callback goes ahead.
 * The nested FoodController is entered at opening, updated along with the page and left in
 * ResetContent.
 */
namespace KJGame.Client.Shop;

/// <summary>
/// Leads to the attack that asked for food: with the villagers' gift, after buying the missing food, or as it is.
/// Every way on captures what it needs first, since closing the popup returns it to its pool.
/// </summary>
public sealed class NotEnoughFoodController : KJGameDialogContentController<NotEnoughFoodModel, NotEnoughFoodView>
{
    private readonly TapGuard _tapGuard = new();
    private Action? _onSuccess;

    private NotEnoughFoodController(NotEnoughFoodModel model, NotEnoughFoodView view, GameSceneController scene)
        : base(model, view, scene) =>
        FoodController = new FoodController(model.FoodModel, view.FoodView, scene);

    public FoodController FoodController { get; }

    public static NotEnoughFoodController GetInstance(
        GameSceneController gameScene, LevelModel level, Action? onSuccess)
    {
        var page = Obtain(NotEnoughFoodModel.Kind, gameScene, () => new NotEnoughFoodModel(gameScene.Model),
            (model, view) => new NotEnoughFoodController(model, view, gameScene));
        // The order matters: the view draws from the filled model, and the buttons are hooked up
        // last.
        page.Model.InitNotEnoughFoodModel(level);
        page.View.InitNotEnoughFoodView();
        page.InitNotEnoughFoodController(onSuccess);
        return page;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _tapGuard.Update(dt);
        FoodController.Update(dt);
    }

    public override void ResetContent()
    {
        // Drops the callback, so that a pooled page does not hold on to the attack it was opened
        // for.
        _onSuccess = null;
        FoodController.OnExit();
        base.ResetContent();
    }

    public void OnBuyClick()
    {
        if (!IsOpen)
        {
            return;
        }

        Scene.PlayTapSound();
        (GameSceneController scene, LevelModel level, Action? onSuccess) = (Scene, Model.LevelModel, _onSuccess);
        (string food, int capacity) = (Model.DeployResource.Name, Model.AttackCapacity);
        // From here on use only the captured locals: ResetContent nulls _onSuccess, and the page
        // may already serve another opening.
        Window.Bound().Remove();
        // The callback is handed to BuyResources and invoked here only when that returns false, so
        // a true result leaves it to the purchase to continue.
        if (!Procedure.BuyResources(scene, level, food, capacity, onSuccess))
        {
            onSuccess?.Invoke();
        }
    }

    public void OnAttackClick()
    {
        if (!IsOpen)
        {
            return;
        }

        Scene.PlayTapSound();
        // With no food at all the attack is refused with a message, and the popup stays open so
        // that the other buttons remain on offer. A smaller amount than the capacity still goes
        // through.
        if (Model.Amount == 0)
        {
            Scene.Msgs.NegativeMsg(Model.NoFoodMsgText);
            return;
        }

        Action? onSuccess = _onSuccess;
        Window.Bound().Remove();
        onSuccess?.Invoke();
    }

    public void OnAccpetGiftClick()
    {
        if (!IsOpen)
        {
            return;
        }

        if (Model.AcceptGiftSFX is { } sound)
        {
            Scene.Sounds.PlayOneShoot(sound);
        }

        (GameSceneController scene, LevelModel level, Action? onSuccess) = (Scene, Model.LevelModel, _onSuccess);
        // The gift is only scheduled here; onSuccess below runs without waiting for the command to
        // be carried out.
        scene.Scheduler.ScheduleNextTick(
            Command.GetInstance<FoodGiftReceivedCommand>(), level.Avatar.Id, sendMsgOverNetwork: true);
        Window.Bound().Remove();
        onSuccess?.Invoke();
    }

    /// <summary>A closing popup still takes taps for a moment; only the first one counts.</summary>
    private bool IsOpen => _tapGuard.Allows(Window);

    private void InitNotEnoughFoodController(Action? onSuccess)
    {
        _onSuccess = onSuccess;
        // Has to be opened again each time, since the page and its guard are reused.
        _tapGuard.Open();
        FoodController.OnEnter();
        Subscriptions.Add(View.BuyFoodButton, OnBuyClick);
        Subscriptions.Add(View.AttackButton, OnAttackClick);
        Subscriptions.Add(View.AcceptGiftButton, OnAccpetGiftClick);
    }
}
