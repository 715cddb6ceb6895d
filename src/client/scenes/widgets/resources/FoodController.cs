/*
 * Handles the food widget's taps and its info bubble. The icon toggles the bubble and the plus
 * button opens the resource shop. BubbleContents builds the rows that Update refreshes while the
 * bubble is showing, and OnExit drops them.
 */
namespace KJGame.Client.Scenes;

/// <summary>The food widget's bubble and its way to the shop.</summary>
public sealed class FoodController : WidgetController<FoodModel, FoodView>
{
    private readonly InfoBubble _bubble;
    private BubbleRow[] _rows = [];

    public FoodController(FoodModel model, FoodView view, GameSceneController scene)
        : base(model, view, scene)
    {
        _bubble = new InfoBubble(scene, view.PopupPosition, view.IconButton);
        scene.OnTap(view.IconButton, _bubble.Toggle);
        scene.OnTap(view.PlusButton, () => scene.ShowResourceShop(model.LevelModel, model.Data));
    }

    public override void OnEnter() => _bubble.Create(BubbleContents);

    public override void Update(float dt)
    {
        if (_bubble.IsShowing)
        {
            Array.ForEach(_rows, static row => row.Refresh());
        }
    }

    public override void OnExit()
    {
        _rows = [];
        _bubble.Remove();
    }

    private ContentController?[] BubbleContents()
    {
        _rows =
        [
            new(_bubble.Pair(Model.MaxCapacityLabel), () => Model.MaxCapacity, KJGameVeyraUtils.NumberString),
            new(_bubble.Pair(Model.ProductionRateLabel), () => Model.ProductionRate, Duration),
            new(_bubble.Pair(Model.ProductionTimeLabel), () => Model.MaxCapacity * Model.ProductionRate, Duration),
        ];
        return [_bubble.OptionalText(Model.HudInfo), .. _rows.Select(row => row.Content)];
    }

    private string Duration(int seconds) => Scene.Locales.FormatRushTime(seconds, longFormat: false);
}
