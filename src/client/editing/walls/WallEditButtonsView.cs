/*
 * Creates one button view per model under its own node, which Show moves to the selected wall's
 * tile, so that the buttons' fixed offsets surround it. InitWallEditViews must come before Show.
 */
namespace KJGame.Client.Editing;

/// <summary>Holds the eight wall buttons around the selected wall.</summary>
public sealed class WallEditButtonsView : NodeComponent
{
    public WallEditButtonView[] Buttons { get; private set; } = [];

    private WallEditButtonsModel Model { get => field.Bound(); set; }

    public void InitWallEditViews(WallEditButtonsModel model, VillageObjectsGroupView groupView)
    {
        Model = model;
        Buttons = [.. model.Walls.Select(wall => WallEditButtonView.GetInstance(wall, Node, groupView.BattleField))];
    }

    public void Show()
    {
        Node.Position = Transformation.TwoDTileToIso(Model.FirstVillageObj.TileX, Model.FirstVillageObj.TileY);
        Array.ForEach(Buttons, static button => button.Init());
    }

    /// <summary>
    /// Idle only stops and resets the animation; visibility follows the models.
    /// </summary>
    public void Hide() => Array.ForEach(Buttons, static button => button.Idle());
}
