/*
 * Turns the battle that has ended into the figures the result page shows: outcome, trophies, the
 * attacker's resource bars, league icon and league bonus. InitEndBattleModel must run before the
 * battle's values are read, since they come from the field it stores, and ResetContentArea
 * releases the bars and the icon afterwards.
 */
namespace KJGame.Client.Battle;

/// <summary>What an attack has brought the player.</summary>
public sealed class EndBattleModel(GameSceneModel scene) : BattleResultModel(scene)
{
    public override int KindId => ContentKind.EndBattle;

    public AvatarResourceBarCollectionModel AvatarResourceBars { get; } =
        new(scene, ResourceNames.Gold, ResourceNames.Stones);

    public LeagueBonusModel LeagueBonus { get; } = new(scene);

    public LeagueIconModel LeagueIcon { get; } = new(scene.Assets);

    public int TrophiesResult => Attacker.BattleStatistics.Pkg.TrohpiesResult;

    public bool IsNpc => Defender.Pkg.IsNpc;

    public bool IsVictory => Stars > 0;

    public string ResultTitle => Locales.GetTextTID(Stars >= 1 ? "TID_VICTORY" : "TID_DEFEAT");

    public string DamageDoneLabelText => Locales.GetTextTID("TID_OVERALL_DAMAGE_DONE");

    public void InitEndBattleModel(BattleFieldModel battleField)
    {
        // Comes first: Attacker, Defender and Stars all read the stored field.
        SetBattleField(battleField);
        AvatarResourceBars.InitFromLevel(Attacker);
        AvatarResourceBars.OnEnter();
        LeagueIcon.LeagueId = Attacker.Avatar.League;
        UpdateLeagueBonus();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        AvatarResourceBars.OnExit();
        LeagueIcon.Reset();
    }

    /// <summary>The same figures that the attack sent with its result.</summary>
    private void UpdateLeagueBonus()
    {
        // A battle against an NPC shows no league bonus; the amounts stay as they were, and Active
        // alone hides them.
        if (IsNpc)
        {
            LeagueBonus.Active = false;
            return;
        }

        var avatar = Attacker.Avatar.Pkg;
        var (gold, stones) = BattleResults.LeagueBonus(Assets, avatar.League, avatar.LeagueBonusMultiplier, OverallDamage);
        var stonesId = LogicUtils.ResourceName2Id(Assets, ResourceNames.Stones);
        // Stones count only if the avatar has both an amount slot and a capacity slot for them.
        // With gold 0, stones 40 and no capacity slot, StonesActive is false and so is Active,
        // which hides the whole league panel.
        var holdsStones =
            avatar.ResourcesAmount.GetSlot(stonesId) is not null && avatar.ResourcesCapacity.GetSlot(stonesId) is not null;
        LeagueBonus.GoldBonusAmount = gold;
        LeagueBonus.GoldActive = gold > 0;
        LeagueBonus.StonesBonusAmount = stones;
        LeagueBonus.StonesActive = stones > 0 && holdsStones;
        LeagueBonus.Active = LeagueBonus.GoldActive || LeagueBonus.StonesActive;
    }
}
