namespace KJGame.Client.Interface;

/// <summary>The controller of a page of the game scene.</summary>
public abstract class KJGameDialogContentController<TModel, TView>(TModel model, TView view, GameSceneController scene)
    : KJDialogContentController<TModel, TView>(model, view, scene)
    where TModel : ContentModel
    where TView : KJGameDialogContentView<TModel>
{
    public override GameSceneController Scene => (GameSceneController)base.Scene;

    /// <summary>Takes a page from the pool, or builds it around the template that is named after its view.</summary>
    protected static TPage Obtain<TPage>(
        int kind, GameSceneController scene, Func<TModel> newModel, Func<TModel, TView, TPage> newPage)
        where TPage : KJGameDialogContentController<TModel, TView> =>
        Obtain(kind, () =>
        {
            TModel pageModel = newModel();
            TView pageView = UiTemplates.Create<TView>();
            pageView.Constructor(pageModel, scene.View);
            return newPage(pageModel, pageView);
        });
}
