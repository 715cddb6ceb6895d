/*
 * Builds the node that carries the selection's two sets of buttons and ties them to the group's
 * models. Init supplies the model and the battlefield view that the other members read, and passes
 * each button view its own model, so it has to come before them. UpdateView and SimUpdate then
 * forward their steps to Buttons alone.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The buttons that stand in the world around the selection.</summary>
public sealed class VillageObjectsGroupView : NodeComponent
{
    public VillageObjectButtonsView Buttons { get; } = Embed<VillageObjectButtonsView>(VillageObjectButtonsView.Build);

    public WallEditButtonsView WallButtons { get; } = Group("WallButtons").As<WallEditButtonsView>();

    public VillageObjectsGroup Model { get => field.Bound(); private set; }

    public BattleFieldView BattleField { get => field.Bound(); private set; }

    public int Count => Model.Count;

    /// <summary>
    /// The empty case is answered first, because Model.First throws without a member.
    /// </summary>
    public VillageObjectView? FirstVillageObjectView =>
        Count == 0 ? null : BattleField.DefLevelView.VillageView.VillageObjects[Model.First.Id];

    public static Node Build(VillageObjectsGroupView view) => Group("Selection", view.WallButtons, view.Buttons);

    public void Init(VillageObjectsGroup model, BattleFieldView battleField)
    {
        Model = model;
        BattleField = battleField;
        Buttons.Init(model.ButtonsModel, this);
        WallButtons.InitWallEditViews(model.WallButtons, this);
    }

    public void UpdateView(float dt) => Buttons.UpdateView(dt);

    public void SimUpdate(float ratio) => Buttons.SimUpdate(ratio);
}
