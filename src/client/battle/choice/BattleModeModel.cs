namespace KJGame.Client.Battle;

/// <summary>The three ways to fight that the player at home chooses from.</summary>
public sealed class BattleModeModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.BattleMode;

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public string HeaderText => Locales.GetTextTID("TID_BATTLE_MODE_TITLE");

    public PvpBattleBannerModel PvpBattleBannerModel { get; } = new(scene);

    public ClanBattleBannerModel ClanBattleBannerModel { get; } = new(scene);

    public NpcBattleBannerModel NpcBattleBannerModel { get; } = new(scene);

    private BattleBannerModel[] Banners => [PvpBattleBannerModel, ClanBattleBannerModel, NpcBattleBannerModel];

    /// <summary>Readies the banners for the level that the choice is made for, after the base has readied the page.</summary>
    public void InitBattleModeModel(LevelModel levelModel)
    {
        LevelModel = levelModel;
        foreach (var banner in Banners)
        {
            banner.InitFromLevel(levelModel);
            banner.OnEnter();
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(Banners, static banner => banner.OnExit());
    }
}
