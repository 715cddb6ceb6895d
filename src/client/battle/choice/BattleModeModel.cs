namespace KJGame.Client.Battle;

/// <summary>The three ways to fight that the player at home chooses from.</summary>
public sealed class BattleModeModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.BattleMode;

    public LevelModel LevelModel => Scene.BattleField.Defender;

    public PvpBattleBannerModel PvpBattleBannerModel { get; } = new(scene);

    public ClanBattleBannerModel ClanBattleBannerModel { get; } = new(scene);

    public NpcBattleBannerModel NpcBattleBannerModel { get; } = new(scene);

    private BattleBannerModel[] Banners => [PvpBattleBannerModel, ClanBattleBannerModel, NpcBattleBannerModel];

    public override void InitContentArea()
    {
        foreach (var banner in Banners)
        {
            banner.InitFromLevel(LevelModel);
            banner.OnEnter();
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(Banners, static banner => banner.OnExit());
    }
}
