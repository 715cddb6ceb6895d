/*
 * Links the shield widget to the shield shop and to a bubble that counts down to the village's
 * rest. Taps are wired once in the constructor; OnEnter gives the bubble its content factory,
 * BubbleContents, which keeps the label that Update then rewrites. OnExit drops that label and
 * removes the bubble.
 */
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>The shield widget's way to the shop, and its bubble with the time until the village must rest.</summary>
public sealed class ShieldController : WidgetController<ShieldModel, ShieldView>
{
    private readonly HomeController _home;
    private readonly InfoBubble _bubble;
    private TextPopupController? _restText;
    private TimeKey _restKey;

    public ShieldController(ShieldModel model, ShieldView view, HomeController home)
        : base(model, view, home.Scene)
    {
        _home = home;
        _bubble = new InfoBubble(Scene, view.PopupPosition, view.IconButton);
        Scene.OnTap(view.IconButton, _bubble.Toggle);
        Scene.OnTap(view.PlusButton, () => Scene.ShowShieldShop(model.LevelModel));
    }

    /// <summary>
    /// Looked up through the home controller at each use, so no rest controller is held here.
    /// </summary>
    private VillageRestController Rest => _home.VillageRestController;

    public override void OnEnter() => _bubble.Create(BubbleContents);

    public override void Update(float dt)
    {
        // The showing test comes first, so the key takes in a new time only while there is a
        // bubble to write it to.
        if (_bubble.IsShowing && _restKey.Changes(Rest.VillageRestDurationSeconds))
        {
            _restText?.SetText(Scene.Locales.FormatRushTime(Rest.VillageRestDurationSeconds, longFormat: true));
        }
    }

    public override void OnExit()
    {
        _restText = null;
        _bubble.Remove();
    }

    private ContentController[] BubbleContents()
    {
        var restTitle = _bubble.Text(Rest.VillageRestTitle);
        restTitle.SetColor(ColorLib.Orange);
        _restText = _bubble.Text(Rest.VillageRestDescription);
        // A cleared key makes the next Update write the time over the description that the label
        // starts with.
        _restKey = default;
        return [_bubble.Text(Scene.Locales.GetTextTID("TID_SHIELD_BAR_INFO")), _bubble.Text(""), restTitle, _restText];
    }
}
