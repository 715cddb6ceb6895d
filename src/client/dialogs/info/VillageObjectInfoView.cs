/*
 * Lays out an info page and fills in its description.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>Draws an info page. The description takes the room that the stats leave.</summary>
public abstract class VillageObjectInfoView : VillageObjectPageView<VillageObjectInfoModel>
{
    private readonly Label _infoText = Label("InfoText", Theme.Body);

    public static Node Build(VillageObjectInfoView view) =>
        Panel(view.GetType().Name,
            view.Body(Kit.Inset("Description", view._infoText.Stretch(new Insets(Theme.WideGap, Theme.Gap))).Flexible()));

    /// <summary>
    /// Called from the controller's constructor, which hands over the model that later Init calls
    /// read.
    /// </summary>
    public void VillageObjectInfoViewConstructor(VillageObjectInfoModel model, GameSceneView gameScene) =>
        Constructor(model, gameScene);

    /// <summary>
    /// Needs a filled model, since InfoText reads the current row. A missing description shows as
    /// empty text.
    /// </summary>
    public void InitVillageObjectInfoView()
    {
        InitPageView();
        _infoText.Text = Model.InfoText ?? "";
    }
}
