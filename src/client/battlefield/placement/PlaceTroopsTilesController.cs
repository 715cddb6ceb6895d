namespace KJGame.Client.Battlefield;

/// <summary>Keeps the blocked tiles up with the layout, and shows them when asked.</summary>
public sealed class PlaceTroopsTilesController(PlaceTroopsTilesModel model, PlaceTroopsTilesView view)
{
    public PlaceTroopsTilesModel Model { get; } =
        model ?? throw new ArgumentNullException("VillageTroopBlockSpawnModel");

    public void ReBlock() => Model.ReBlock();

    public void ClearBlocks() => Model.Clear();

    public void Show() => view.Show();

    public bool ItBlocksTroopSpawn(int x, int y) => Model.IsBlocked(x, y);

    public void SetMode(BlockState mode) => Model.State = mode;
}
