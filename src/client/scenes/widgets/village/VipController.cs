namespace KJGame.Client.Scenes;

/// <summary>Opens the offer of the VIP pass from its widget.</summary>
public sealed class VipController : WidgetController<VipModel, VipView>
{
    public VipController(VipModel model, VipView view, GameSceneController scene)
        : base(model, view, scene) => scene.OnTap(view.Button, () => scene.ShowVipOffer(model.LevelModel));

    public override void SetActive(bool active) => Model.Active = active && Model.HasNews;
}
