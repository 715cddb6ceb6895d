namespace KJGame.Client.Profile;

/// <summary>The steps that the league popups share: the player's league, its emblem and its battle bonus.</summary>
internal static class LeagueNews
{
    public static LeagueData Fill(VeyraAssetManager assets, AvatarModel avatar, LeagueIconModel icon, LeagueBonusModel bonus)
    {
        var league = assets.Data<LeagueData>(avatar.League);
        icon.LeagueData = league;
        bonus.GoldBonusAmount = league.GoldBattleBonus;
        bonus.GoldActive = league.GoldBattleBonus > 0;
        bonus.StonesBonusAmount = league.StoneBattleBonus;
        bonus.StonesActive = league.StoneBattleBonus > 0;
        bonus.Active = league.GoldBattleBonus > 0 || league.StoneBattleBonus > 0;
        return league;
    }
}
