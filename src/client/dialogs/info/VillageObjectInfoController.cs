namespace KJGame.Client.Dialogs;

/// <summary>An info page only shows; it answers no tap.</summary>
public abstract class VillageObjectInfoController<TCsvData>
    : KJGameDialogContentController<VillageObjectInfoModel, VillageObjectInfoView>
    where TCsvData : CsvData, new()
{
    protected VillageObjectInfoController(
        VillageObjectInfoModel<TCsvData> model, VillageObjectInfoView view, GameSceneController gameScene)
        : base(model, view, gameScene) => view.VillageObjectInfoViewConstructor(model, gameScene.View);

    /// <summary>The last step of an opening, once the model and the view show the object.</summary>
    protected void InitVillageObjectInfoController() => InitContentArea();
}
