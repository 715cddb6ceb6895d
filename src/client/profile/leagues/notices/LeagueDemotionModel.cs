namespace KJGame.Client.Profile;

/// <summary>The news of a demotion: the league the player fell to, and its bonus.</summary>
public sealed class LeagueDemotionModel(GameSceneModel scene) : LeagueChangeModel(scene)
{
    public override int KindId => ContentKind.LeagueDemotion;

    public string DemotedLeagueTitleText => LeagueTitleText;

    public string DemotedSfx => "sfx/ogg/league_demoted.ogg";

    public override string Sfx => DemotedSfx;

    protected override string MessageTID => "TID_LEAGUE_DEMOTION_MESSAGE";

    public void InitLeagueDemotionModel(AvatarModel avatar) => InitLeagueChangeModel(avatar);
}
