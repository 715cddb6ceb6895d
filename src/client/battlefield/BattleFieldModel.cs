/*
 * Builds the models of a battle field and passes snapshots and frame time down to them. OnEnter
 * takes the battle field from the scene's simulation, gives each level its part, and only then
 * enters the levels and the deployment grid. From then on SimUpdate handles each consumed
 * snapshot, while Update moves the two levels on by the frame time. The simulation must therefore
 * exist before OnEnter is called.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The root of the client's model tree: both levels, the deployment grid and the selection.</summary>
public sealed class BattleFieldModel : PkgModel<BattleFieldPkg>
{
    public BattleFieldModel(GameSceneModel scene)
    {
        // Scene and Assets are set first, because the levels receive Assets and a reference to
        // this model while it is still being built.
        Scene = scene;
        Assets = scene.Assets;
        Attacker = new LevelModel(Assets, this, isAttacker: true);
        Defender = new LevelModel(Assets, this, isAttacker: false);
        // Needs the finished Defender, so it cannot move above the levels.
        PlaceTroopsTilesModel = new PlaceTroopsTilesModel(Defender);
        Background = new BattleFieldBackgroundModel(this);
        VillageObjectsGroup = new VillageObjectsGroup(this);
    }

    public GameSceneModel Scene { get; }

    public VeyraAssetManager Assets { get; }

    public LevelModel Attacker { get; }

    public LevelModel Defender { get; }

    public PlaceTroopsTilesModel PlaceTroopsTilesModel { get; }

    public BattleFieldBackgroundModel Background { get; }

    public VillageObjectsGroup VillageObjectsGroup { get; }

    public void SetBattleField(BattleFieldPkg pkg)
    {
        // Both levels get parts of this same package, so all three must be replaced together;
        // otherwise they would read different snapshots.
        Pkg = pkg;
        Attacker.SetLevelPkg(pkg.Attacker);
        Defender.SetLevelPkg(pkg.Defender);
    }

    public void OnEnter()
    {
        SetBattleField(Scene.Simulation.Bound().BattleField);
        Attacker.OnEnter();
        Defender.OnEnter();
        PlaceTroopsTilesModel.OnEnter();
    }

    public void OnExit()
    {
        Attacker.OnExit();
        Defender.OnExit();
        PlaceTroopsTilesModel.OnExit();
    }

    public override void SimUpdate(float ratio)
    {
        // Raises the battle field's own events before the levels and the selection handle theirs.
        base.SimUpdate(ratio);
        Attacker.SimUpdate(ratio);
        Defender.SimUpdate(ratio);
        VillageObjectsGroup.SimUpdate(ratio);
    }

    public void Update(float dt)
    {
        Attacker.Update(dt);
        Defender.Update(dt);
    }
}
