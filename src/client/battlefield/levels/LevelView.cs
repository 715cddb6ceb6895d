/*
 * Builds the nodes of one side and ties them to its model. Init must come before the other calls,
 * since assets, application and battle field view are reached through what it stores. Entering,
 * leaving and both updates go on to the village view alone.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>What is seen of one side of the battle field.</summary>
public sealed class LevelView : NodeComponent
{
    public VillageView VillageView { get; } = Embed<VillageView>(VillageView.Build);

    public AvatarView AvatarView { get; } = Group("Avatar").As<AvatarView>();

    public LevelModel Level { get => field.Bound(); private set; }

    public BattleFieldView BattleFieldView { get => field.Bound(); private set; }

    public VeyraAssetManager VeyraAssets => Level.Assets;

    public KJVeyraApplication App => BattleFieldView.Scene.App;

    public static Node Build(LevelView view) => Group("Level", view.VillageView, view.AvatarView);

    public void Init(LevelModel levelModel, BattleFieldView battleFieldView)
    {
        // Both are set before the children are initialised, because the village view finds its
        // assets and battle field view through this one.
        Level = levelModel;
        BattleFieldView = battleFieldView;
        VillageView.Init(levelModel.Village, this);
        AvatarView.Init(levelModel.Avatar, this);
    }

    public void OnEnter() => VillageView.OnEnter();

    public void OnExit() => VillageView.OnExit();

    public void UpdateView(float dt) => VillageView.UpdateView(dt);

    public void SimUpdate(float ratio) => VillageView.SimUpdate(ratio);
}
