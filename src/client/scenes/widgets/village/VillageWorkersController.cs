/*
 * Shows an info bubble from the builders icon and answers the plus button. The constructor wires
 * both taps once, while OnEnter and OnExit create and remove the bubble's contents.
 */
namespace KJGame.Client.Scenes;

/// <summary>The builders widget's bubble and its offer of more builders.</summary>
public sealed class VillageWorkersController : WidgetController<VillageWorkersModel, VillageWorkersView>
{
    private readonly InfoBubble _bubble;

    public VillageWorkersController(VillageWorkersModel model, VillageWorkersView view, GameSceneController scene)
        : base(model, view, scene)
    {
        _bubble = new InfoBubble(scene, view.PopupPosition, view.IconButton);
        scene.OnTap(view.IconButton, _bubble.Toggle);
        scene.OnTap(view.PlusButton, OfferMoreWorkers);
    }

    public override void OnEnter() => _bubble.Create(() => [_bubble.Text(Scene.Locales.GetTextTID("TID_BUILDER_BAR_INFO"))]);

    public override void OnExit() => _bubble.Remove();

    /// <summary>
    /// The unlock state is read at the moment of the tap: an unlocked village gets the VIP offer, a
    /// locked one the message that extra builders are not yet available.
    /// </summary>
    private void OfferMoreWorkers()
    {
        if (Model.ExtraWorkersUnlocked)
        {
            Scene.ShowVipOffer(Model.LevelModel);
        }
        else
        {
            Scene.Msgs.NegativeMsg(Scene.Locales.GetTextTID("TID_EXTRA_BUILDERS_LOCKED"));
        }
    }
}
