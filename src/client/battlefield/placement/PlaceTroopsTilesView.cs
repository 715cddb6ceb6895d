/*
 * Colours the tile map from the model's blocked tiles and leaves the timing of it to a state
 * object chosen by mode. Constructor must bind the model before OnEnter, which takes up the
 * current mode and starts listening. Mode changes then switch the state, and a new reblock count
 * is passed on to it. The states paint by calling back into SetBlockColor.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Paints the blocked tiles over the ground, in the manner of the current mode.</summary>
public sealed class PlaceTroopsTilesView : NodeComponent
{
    private readonly TileMap _tileMap = WorldMesh("TileMap")
        .Sorted(VeyraInternalConstants.IsoLayer.TileBaseStr)
        .As<TileMap>();

    private readonly Dictionary<BlockState, PlaceTroopsTilesViewState> _states;
    private PlaceTroopsTilesViewState _currentState;

    public PlaceTroopsTilesView()
    {
        // Model is bound only later, in Constructor, so a state must not read it while it is being
        // built here.
        _currentState = new PlaceTroopsTilesViewState(this);
        _states = new()
        {
            [BlockState.Home] = new HomePlaceTroopsTilesViewState(this),
            [BlockState.HomeEdit] = new HomeEditPlaceTroopsTilesViewState(this),
            [BlockState.PreAttack] = new PreAttackPlaceTroopsTilesViewState(this),
            [BlockState.Attack] = new AttackPlaceTroopsTilesViewState(this),
            [BlockState.Visit] = _currentState,
            [BlockState.Replay] = _currentState,
        };
    }

    public PlaceTroopsTilesModel Model { get => field.Bound(); private set; }

    public static Node Build(PlaceTroopsTilesView view) => Group("PlaceTroopsTiles", view._tileMap);

    public void Constructor(PlaceTroopsTilesModel model, BattleFieldView battleFieldView)
    {
        ArgumentNullException.ThrowIfNull(model, nameof(PlaceTroopsTilesModel));
        ArgumentNullException.ThrowIfNull(battleFieldView, nameof(BattleFieldView));
        Model = model;
        _tileMap.Create(
            PlaceTroopsTilesModel.SideLength,
            PlaceTroopsTilesModel.SideLength,
            Transformation.TILE_WIDTH,
            Transformation.TILE_HEIGHT,
            TileLayout.Isometric);
        _tileMap.Node.Position = Transformation.TwoDToIso(0, 0);
    }

    public void OnEnter()
    {
        // Called directly because the event reports only later changes, not the mode already set.
        FollowMode();
        Model.PropertyChanged += Model_PropertyChanged;
    }

    public void OnExit()
    {
        Model.PropertyChanged -= Model_PropertyChanged;
        Clear();
    }

    public void UpdateView(float dt) => _currentState.UpdateView(dt);

    public void Show() => _currentState.Show();

    public void Reblock() => _currentState.Reblock();

    /// <summary>
    /// The default colour has alpha 0, so this also deactivates the map's node.
    /// </summary>
    public void Clear() => SetBlockColor(default);

    /// <summary>Paints the blocked tiles, and leaves the others clear.</summary>
    public void SetBlockColor(Color color)
    {
        var corners = _tileMap.Colors.AsSpan();
        // The colours must lie tile by tile in the model's index order, x + y * 50. With 10,000
        // colours each tile would own 4, and tile 3 would own entries 12 to 15.
        var cornersPerTile = corners.Length / PlaceTroopsTilesModel.Length;
        for (var tile = 0; tile < PlaceTroopsTilesModel.Length; tile++)
        {
            corners.Slice(tile * cornersPerTile, cornersPerTile).Fill(Model.IsBlocked(tile) ? color : default);
        }

        // A clear map is not worth going through, tile by tile, in every frame.
        _tileMap.Node.Active = color.A > 0;
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == PlaceTroopsTilesModel.ModeProperty)
        {
            FollowMode();
        }
        else if (args.PropertyName == PlaceTroopsTilesModel.ReblockCountProperty)
        {
            // The model raises its count after its tiles are settled, so the state sees the
            // finished set.
            Reblock();
        }
    }

    private void FollowMode()
    {
        // BlockState.Reset has no entry, so the previous state stays in charge until a real mode
        // follows. Visit and Replay share one state, and Enter runs again when going from one to
        // the other.
        if (_states.TryGetValue(Model.State, out var state))
        {
            _currentState = state;
            state.Enter();
        }
    }
}
