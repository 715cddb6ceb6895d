/*
 * Joins the leagues model and view into a page and gives each league slot its own controller.
 * GetInstance obtains the page, then initialises model, view and controller in that order, since
 * each step reads what the one before has set. The last step scrolls the strip to the player's
 * league.
 */
namespace KJGame.Client.Profile;

/// <summary>The leagues tab. It only shows: it sends and schedules nothing.</summary>
public sealed class LeaguesController : KJDialogContentController<LeaguesModel, LeaguesView>
{
    private const float ScrollSeconds = 0.7f;

    private readonly LeagueSlotController[] _slotControllers;

    public LeaguesController(LeaguesModel model, LeaguesView view, GameSceneController scene)
        : base(model, view, scene)
    {
        Scene = scene;
        // Pairs slot models and slot views by index. LeaguesView.GetInstance has already filled
        // SlotViews from the same list, so both have the same length and order.
        _slotControllers =
        [
            .. model.SlotModels.Select((slot, index) => new LeagueSlotController(slot, view.SlotViews[index], this)),
        ];
    }

    public new GameSceneController Scene { get; }

    public static LeaguesController GetInstance(GameSceneController gameScene, AvatarModel avatar)
    {
        var page = Obtain(ContentKind.Leagues, () =>
        {
            var model = new LeaguesModel(gameScene.Model);
            return new LeaguesController(model, LeaguesView.GetInstance(model, gameScene.View), gameScene);
        });
        page.Model.InitLeaguesModel(avatar);
        page.View.InitLeaguesView();
        page.InitLeaguesController();
        return page;
    }

    public void InitLeaguesController()
    {
        foreach (var slot in _slotControllers)
        {
            slot.Init();
        }

        ScrollToCurrent();
    }

    /// <summary>Glides to the player's league, or jumps to the first when none is the player's.</summary>
    public void ScrollToCurrent()
    {
        // FindIndex gives -1 when no slot is current, hence the test for zero or more: index 0 is
        // a valid league.
        var current = Array.FindIndex(_slotControllers, slot => slot.Model.IsCurrent);
        if (current >= 0)
        {
            View.ScrollToIndex(current, ScrollSeconds);
        }
        else
        {
            View.ScrollToIndex(0, 0);
        }
    }

    public override void ResetContent()
    {
        base.ResetContent();
        foreach (var slot in _slotControllers)
        {
            slot.Reset();
        }
    }
}
