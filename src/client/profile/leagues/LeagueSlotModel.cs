/*
 * Prepares one league's card from its table row and the player's avatar. The constructor keeps the
 * row and creates the child models; Init then fills them, compares the player's league with this
 * one and turns the card to its front. LeagueSlotController flips InfoShowing on a tap, and Reset
 * clears the player's state until the next Init.
 */
namespace KJGame.Client.Profile;

/// <summary>One league of the list: its emblem and entry medals, its bonus and its medal range.</summary>
public sealed class LeagueSlotModel : ObservableModel
{
    private readonly LeagueData _data;
    private AvatarModel? _avatar;

    public LeagueSlotModel(CsvDataRow<LeagueData> row, LeaguesModel parentModel)
    {
        _data = (row ?? throw new ArgumentNullException(nameof(LeagueData))).First;
        Row = row;
        ParentModel = parentModel;
        LeagueInfoModel = new LeagueInfoModel(parentModel.Scene);
        LeagueBonus = new LeagueBonusModel(parentModel.Scene);
    }

    public CsvDataRow<LeagueData> Row { get; }

    public LeaguesModel ParentModel { get; }

    public LeagueInfoModel LeagueInfoModel { get; }

    public LeagueBonusModel LeagueBonus { get; }

    /// <summary>The player has reached this league.</summary>
    public bool Unlocked { get; private set; }

    /// <summary>This is the player's league.</summary>
    public bool IsCurrent { get; private set; }

    /// <summary>
    /// Goes through Set, unlike Unlocked and IsCurrent, which are plain values to be read after
    /// Init.
    /// </summary>
    public bool InfoShowing { get; set => Set(ref field, value); }

    public bool DemotionEnabled => _data.DemoteEnabled;

    public bool PromotionEnabled => _data.PromoteEnabled;

    public int FromMedal => _data.FromMedal();

    public int ToMedal => _data.ToMedal();

    public string MedalRangeLabelText => ParentModel.Locales.GetTextTID("TID_MEDAL_RANGE_LABEL");

    public void Init(AvatarModel avatar)
    {
        _avatar = avatar;
        InitLeagueInfo();
        InitLeagueBonus();
        // Relies on ids rising with the leagues' rank. With the player in the league at index 3,
        // the rows at 0 to 3 are unlocked and the row at 3 is the current one.
        Unlocked = avatar.League >= Row.Id;
        IsCurrent = avatar.League == Row.Id;
        InfoShowing = false;
    }

    public void Reset()
    {
        // Clears the info model's Active flag without an event, so the next Init sees a change
        // from false to true and its view is filled again.
        LeagueInfoModel.Reset();
        InfoShowing = false;
        _avatar = null;
        Unlocked = false;
    }

    /// <summary>The medals that bring a player into the league: the top of the one below, where there is one.</summary>
    private void InitLeagueInfo()
    {
        var rows = ParentModel.Assets.Rows<LeagueData>();
        var index = CsvDataRowRef.GetRowIndex(Row.Id);
        // A league that can demote takes the PromoteLimit of the row below: index 4 reads rows[3].
        // The first row has none below it, and a league without demotion does not use it, so both
        // fall back on their own FromMedal().
        var entryMedals = _data.DemoteEnabled && index > 0 ? rows[index - 1].First.PromoteLimit : _data.FromMedal();
        LeagueInfoModel.SetLeagueData(Row.Id, entryMedals);
        // Turned on last, because the change makes LeagueInfoView read the name and medals set
        // just above.
        LeagueInfoModel.Active = true;
    }

    private void InitLeagueBonus()
    {
        LeagueBonus.GoldBonusAmount = _data.GoldBattleBonus;
        LeagueBonus.GoldActive = _data.GoldBattleBonus > 0;
        LeagueBonus.StonesBonusAmount = _data.StoneBattleBonus;
        LeagueBonus.StonesActive = _data.StoneBattleBonus > 0;
        // One bonus above 0 is enough: gold 10 and stones 0 give an active bonus with gold alone.
        // LeagueNews.Fill applies the same rule for the popups, so a change here belongs there
        // too.
        LeagueBonus.Active = _data.GoldBattleBonus > 0 || _data.StoneBattleBonus > 0;
    }
}
