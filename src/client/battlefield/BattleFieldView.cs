/*
 * Holds the world's views in one tree and passes setup, entry, snapshots and frames on to them.
 * Build arranges the nodes, and Constructor then hands each view its model and must run before
 * OnEnter. SimUpdate follows the consumed snapshots and UpdateView the frame time; the deployment
 * grid takes part only in the latter. BattleFieldController listens to FieldButton and FieldWheel
 * for input, sets up WorldCamera from the background's bounds and hides the whole field through
 * Canvas and the child nodes.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Everything that is seen of the world, with the camera that sees it and the button behind it all.</summary>
public sealed class BattleFieldView : NodeComponent
{
    public LevelView AtkLevelView { get; } = Embed<LevelView>(LevelView.Build).Named("Attacker");

    public LevelView DefLevelView { get; } = Embed<LevelView>(LevelView.Build).Named("Defender");

    public BattleFieldBackgroundView BackgroundView { get; } =
        Embed<BattleFieldBackgroundView>(BattleFieldBackgroundView.Build);

    public PlaceTroopsTilesView PlaceTroopsTilesView { get; } = Embed<PlaceTroopsTilesView>(PlaceTroopsTilesView.Build);

    public VillageObjectsGroupView VillageObjectsGroupView { get; } =
        Embed<VillageObjectsGroupView>(VillageObjectsGroupView.Build);

    public BattleFieldCamera WorldCamera { get; } = Embed<BattleFieldCamera>(BattleFieldCamera.Build);

    public BattleFieldEffects Effects { get; } = Group("Effects").As<BattleFieldEffects>();

    /// <summary>The health bars' spare badges, under a node that is switched off.</summary>
    public BadgeStock Badges { get; } = new Node("SpareBadges") { Active = false }.As<BadgeStock>();

    /// <summary>Takes every press that no part of the interface does.</summary>
    public SimpleButton FieldButton { get; } =
        HitArea("Field").As(new SimpleButton { AnimateOnHighLight = false, ColorOnHighLight = false });

    /// <summary>
    /// Shares the button's node, so wheel turns are caught over the same area as presses.
    /// </summary>
    public WheelArea FieldWheel { get; } = new();

    /// <summary>
    /// Found through the button's parent, so it depends on Build placing the button directly under
    /// the canvas.
    /// </summary>
    public Canvas Canvas => FieldButton.Node.Parent.Bound().Get<Canvas>();

    public BattleFieldModel BattleFieldModel { get => field.Bound(); private set; }

    public GameSceneView Scene { get => field.Bound(); private set; }

    public VeyraAssetManager Assets => BattleFieldModel.Assets;

    public static Node Build(BattleFieldView view) =>
        Group("BattleField",
            BackdropCanvas("FieldCanvas", view.FieldButton.With(view.FieldWheel)),
            view.WorldCamera,
            view.BackgroundView,
            view.PlaceTroopsTilesView,
            view.DefLevelView,
            view.AtkLevelView,
            view.Effects,
            view.VillageObjectsGroupView,
            view.Badges);

    public void Constructor(BattleFieldModel battleFieldModel, GameSceneView gameSceneView)
    {
        // Both properties are set before the children are initialised, because each child receives
        // this view and Assets is read through the model.
        BattleFieldModel = battleFieldModel;
        Scene = gameSceneView;
        BackgroundView.Init(battleFieldModel.Background, this);
        PlaceTroopsTilesView.Constructor(battleFieldModel.PlaceTroopsTilesModel, this);
        DefLevelView.Init(battleFieldModel.Defender, this);
        AtkLevelView.Init(battleFieldModel.Attacker, this);
        VillageObjectsGroupView.Init(battleFieldModel.VillageObjectsGroup, this);
    }

    /// <summary>The view of an object of either level; none for id 0 or an object that is gone.</summary>
    public VillageObjectView? FindView(int gameId)
    {
        // The id alone tells the side: ids from AttackerIdBase upwards belong to the attacker's
        // level, lower ones to the defender's.
        var level = gameId >= LogicConstants.AttackerIdBase ? AtkLevelView : DefLevelView;
        // Ids below MinID, such as 0, give null without a lookup in the collection.
        return gameId >= VillageObjectViewCollection.MinID ? level.VillageView.VillageObjects[gameId] : null;
    }

    public void OnEnter()
    {
        // Fills in the background's bounds, which SetupCamera reads to confine the camera, so this
        // must have run before the camera is set up.
        BackgroundView.OnEnter();
        DefLevelView.OnEnter();
        AtkLevelView.OnEnter();
        PlaceTroopsTilesView.OnEnter();
    }

    /// <summary>
    /// The background is left out, as its OnEnter sets each piece's mesh and material anew.
    /// </summary>
    public void OnExit()
    {
        DefLevelView.OnExit();
        AtkLevelView.OnExit();
        PlaceTroopsTilesView.OnExit();
    }

    public void SimUpdate(float ratio)
    {
        DefLevelView.SimUpdate(ratio);
        AtkLevelView.SimUpdate(ratio);
        VillageObjectsGroupView.SimUpdate(ratio);
    }

    public void UpdateView(float dt)
    {
        DefLevelView.UpdateView(dt);
        AtkLevelView.UpdateView(dt);
        PlaceTroopsTilesView.UpdateView(dt);
        VillageObjectsGroupView.UpdateView(dt);
    }
}
