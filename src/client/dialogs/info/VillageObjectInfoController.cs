namespace KJGame.Client.Dialogs;

/// <summary>An info page only shows; it answers no tap.</summary>
public abstract class VillageObjectInfoController<TCsvData>
    : KJGameDialogContentController<VillageObjectInfoModel, VillageObjectInfoView>
    where TCsvData : CsvData, new()
{
    private readonly VillageObjectInfoModel<TCsvData> _model;

    protected VillageObjectInfoController(
        VillageObjectInfoModel<TCsvData> model, VillageObjectInfoView view, GameSceneController gameScene)
        : base(model, view, gameScene)
    {
        _model = model;
        view.Constructor(model, gameScene.View);
    }

    protected void Init(VillageObjectPkg<TCsvData> villageObject)
    {
        _model.InitVillageObjectInfoModel(villageObject);
        View.ShowObject();
    }
}
