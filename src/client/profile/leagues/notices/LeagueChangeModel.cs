namespace KJGame.Client.Profile;

/// <summary>
/// What the promotion and demotion notices share: the player's new league, its emblem and its battle bonus.
/// </summary>
public abstract class LeagueChangeModel : KJGameDialogContentModel
{
    private AvatarModel? _avatar;
    private LeagueData? _leagueData;

    protected LeagueChangeModel(GameSceneModel scene)
        : base(scene)
    {
        LeagueIcon = new LeagueIconModel(scene.Assets);
        LeagueBonus = new LeagueBonusModel(scene);
    }

    /// <summary>The icon of the league the player moved to; both notices call it by the promotion's name.</summary>
    public LeagueIconModel PromotedLeagueIcon => LeagueIcon;

    public LeagueBonusModel LeagueBonus { get; }

    public AvatarModel? Avatar => _avatar;

    public string MessageText => Locales.GetTextTID(MessageTID);

    /// <summary>What sounds once the flag has dropped.</summary>
    public abstract string Sfx { get; }

    /// <summary>The new league's short name.</summary>
    protected string LeagueTitleText => Locales.GetTextTID(LeagueData.TIDShort) ?? "";

    protected LeagueData LeagueData => _leagueData.Bound();

    protected abstract string MessageTID { get; }

    private LeagueIconModel LeagueIcon { get; }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        LeagueIcon.Reset();
        _avatar = null;
    }

    protected void InitLeagueChangeModel(AvatarModel avatar)
    {
        _avatar = avatar;
        var league = Assets.Data<LeagueData>(avatar.League);
        _leagueData = league;
        LeagueIcon.LeagueData = league;
        LeagueBonus.GoldBonusAmount = league.GoldBattleBonus;
        LeagueBonus.GoldActive = league.GoldBattleBonus > 0;
        LeagueBonus.StonesBonusAmount = league.StoneBattleBonus;
        LeagueBonus.StonesActive = league.StoneBattleBonus > 0;
        LeagueBonus.Active = league.GoldBattleBonus > 0 || league.StoneBattleBonus > 0;
    }
}
