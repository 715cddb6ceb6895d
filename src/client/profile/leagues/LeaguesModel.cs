/*
 * Supplies the leagues tab with its texts, sprites and numbers, taken from the player's avatar and
 * the row of that player's league. The slot models are built once, in the order of the league
 * table, and InitLeaguesModel then passes them the avatar. Trophies and the league's values can be
 * read only after that call.
 */
namespace KJGame.Client.Profile;

/// <summary>The leagues tab: the player's league in the header, and every league of the table in a strip.</summary>
public sealed class LeaguesModel : KJGameDialogContentModel
{
    private AvatarModel? _avatar;
    private LeagueData? _leagueData;

    public LeaguesModel(GameSceneModel scene)
        : base(scene)
    {
        LeagueIcon = new LeagueIconModel(scene.Assets);
        SlotModels = CreateLeagueSlots();
    }

    public override int KindId => ContentKind.Leagues;

    public IReadOnlyList<LeagueSlotModel> SlotModels { get; }

    public LeagueIconModel LeagueIcon { get; }

    public int Trophies => Avatar.Trophies;

    public bool DemotionEnabled => LeagueData.DemoteEnabled;

    public bool PromotionEnabled => LeagueData.PromoteEnabled;

    public int FromMedal => LeagueData.FromMedal();

    public int ToMedal => LeagueData.ToMedal();

    public Sprite BigImage => Bundles.Sprite("spearman_salute");

    public string LeagueTitleText => Locales.GetTextTID(LeagueData.TID) ?? "";

    public Sprite MedalIcon => Bundles.Sprite("gui_medal_icon");

    public string MedalsLabelText => Locales.GetTextTID("TID_CURRENT_MEDALS_LABEL");

    public string MedalRangeLabelText => Locales.GetTextTID("TID_LEAGUE_MEDALS_RANGE_LABEL");

    private AvatarModel Avatar => _avatar.Bound();

    private LeagueData LeagueData => _leagueData.Bound();

    public void InitLeaguesModel(AvatarModel avatar)
    {
        _avatar = avatar;
        _leagueData = Assets.Data<LeagueData>(avatar.League);
        LeagueIcon.LeagueData = _leagueData;
        // The same slot models serve every avatar, so each is given the new one here rather than
        // being rebuilt; views and controllers keep their references to them.
        foreach (var slot in SlotModels)
        {
            slot.Init(avatar);
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Lets go of the player, so Trophies needs another InitLeaguesModel before it is read
        // again.
        _avatar = null;
        foreach (var slot in SlotModels)
        {
            slot.Reset();
        }
    }

    private LeagueSlotModel[] CreateLeagueSlots()
    {
        // A slot's position equals its row index in the table. The view and the controller rely on
        // this order when they match slots by index.
        var rows = Assets.Rows<LeagueData>();
        return [.. Enumerable.Range(0, rows.Count).Select(index => new LeagueSlotModel(rows[index], this))];
    }
}
