/*
 * Holds what the profile page shows about one player and spreads a server reply over the panels'
 * own models. For each opening, InitAvatarProfileModel records who looks and who is looked at, the
 * controller sends its request, IsFor sifts the replies, and LoadFromMessage copies the matching
 * one. The controller moves LoadStatus to Loaded after that copy, so a listener that reacts to
 * Loaded finds Data and the panels filled. ResetContentArea empties the same models for the next
 * player but leaves LoadStatus to the controller.
 */
namespace KJGame.Client.Profile;

/// <summary>
/// One player's public profile, as the server reports it. The panels' models are made once and reused by every
/// profile that the pooled page shows.
/// </summary>
public sealed class AvatarProfileModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.AvatarProfile;

    private LoadState _loadStatus;

    public AvatarProfileModel(GameSceneModel scene)
        : base(scene)
    {
        SeasonBadgeModel = new AvatarSeasonBadgeModel(scene);

        ClanIconModel = new ClanIconModel(scene.Assets);
        LeagueInfoModel = new LeagueInfoModel(scene);
        LastSeasonProfileModel = new AvatarSeasonProfileModel(scene, isLocal: false);
        BestSeasonProfileModel = new AvatarSeasonProfileModel(scene, isLocal: false);
        AvatarCrownsModel = new AvatarCrownsModel(scene);
        AvatarCastleModel = new AvatarCastleModel(scene);
        // Built last and handed this model itself: its constructor already reads Assets and
        // Locales through it to size the grids and fetch their titles.
        AvatarArmyProfileModel = new AvatarArmyProfileModel(this);
    }

    public enum LoadState
    {
        NotLoaded = 0,
        Loading = 1,
        Loaded = 2,
    }

    public override int KindId => Kind;

    public AvatarSeasonBadgeModel SeasonBadgeModel { get; }

    public ClanIconModel ClanIconModel { get; }

    public LeagueInfoModel LeagueInfoModel { get; }

    public AvatarSeasonProfileModel LastSeasonProfileModel { get; }

    public AvatarSeasonProfileModel BestSeasonProfileModel { get; }

    public AvatarCrownsModel AvatarCrownsModel { get; }

    public AvatarCastleModel AvatarCastleModel { get; }

    public AvatarArmyProfileModel AvatarArmyProfileModel { get; }

    /// <summary>The avatar of the reply on show; none before it.</summary>
    public AvatarMessageComponent? Data { get; private set; }

    public int FoodDonated { get; private set; }

    public int FoodReceived { get; private set; }

    public long ProfileUserId { get; private set; }

    public long HomeUserId { get; private set; }

    /// <summary>Announced as "LoadState".</summary>
    public LoadState LoadStatus { get => _loadStatus; set => Set(ref _loadStatus, value, nameof(LoadState)); }

    /// <summary>
    /// False until a reply has been loaded. With HomeUserId 7, a reply whose HomeId is 9 gives
    /// true, and one whose HomeId is 7 is the viewer's own profile and gives false.
    /// </summary>
    public bool IsOtherPlayer => Data is { } data && data.HomeId != HomeUserId;

    public bool CanVisit => IsOtherPlayer;

    public bool CanAddFriend => IsOtherPlayer;

    public bool CanReport => IsOtherPlayer;

    public string NotClanMemberText => Locales.GetTextTID("TID_NOT_CLAN_MEMBER") ?? "";

    /// <summary>
    /// Null without a reply, without a clan, or for a role not listed here; the view then writes an
    /// empty text.
    /// </summary>
    public string? ClanRoleText => Data?.ClanData?.Role switch
    {
        ClanMemberRole.Member => Locales.GetTextTID("TID_CLAN_ROLE_MEMBER"),
        ClanMemberRole.Leader => Locales.GetTextTID("TID_CLAN_ROLE_LEADER"),
        ClanMemberRole.Elder => Locales.GetTextTID("TID_CLAN_ROLE_ELDER"),
        ClanMemberRole.CoLeader => Locales.GetTextTID("TID_CLAN_ROLE_COLEADER"),
        _ => null,
    };

    /// <summary>
    /// Must run before the request goes out, because the request carries ProfileUserId and IsFor
    /// compares replies with it.
    /// </summary>
    public void InitAvatarProfileModel(long homeUserId, long profileUserId)
    {
        (HomeUserId, ProfileUserId) = (homeUserId, profileUserId);
        LastSeasonProfileModel.Init(AvatarSeasonProfileModel.SeasonKind.Previous);
        BestSeasonProfileModel.Init(AvatarSeasonProfileModel.SeasonKind.Best);
    }

    /// <summary>Whether a reply is about the player whose profile was asked for.</summary>
    public bool IsFor(AvatarProfileResponseMessage reply) => reply.AvatarData?.UserId == ProfileUserId;

    /// <summary>
    /// Expects a reply that IsFor has accepted, which also means its AvatarData is present.
    /// </summary>
    public void LoadFromMessage(AvatarProfileResponseMessage reply)
    {
        var a = reply.AvatarData.Bound();
        (Data, FoodDonated, FoodReceived) = (a, reply.FoodDonated, reply.FoodReceived);
        SeasonBadgeModel.SetBadgeData(a.PreviousSeason.Enabled, a.PreviousSeason.Position);

        ClanIconModel.Data = a.ClanData;
        LeagueInfoModel.SetLeagueData(a.LeagueLevel, a.Trophies);
        // Here and below, a panel's data is set before its Active flag, so a view that reacts to
        // the flag finds the new player's values.
        LeagueInfoModel.Active = true;
        LastSeasonProfileModel.SeasonStats = a.PreviousSeason;
        LastSeasonProfileModel.Active = true;
        BestSeasonProfileModel.SeasonStats = a.BestSeason;
        BestSeasonProfileModel.Active = true;
        // The order is first, second, third place, which is the order of the crown icons. A new
        // array on each load gets past the setter's reference check, so the counts are announced.
        AvatarCrownsModel.RoyalCrowns =
            [a.FirstPositionEndSeasonCount, a.SecondPositionEndSeasonCount, a.ThirdPositionEndSeasonCount];
        AvatarCrownsModel.PrestigeMedals = a.PrestigeTrophies;
        AvatarCrownsModel.Active = true;
        AvatarCastleModel.CastleLevel = a.CastleLevel;
        AvatarCastleModel.Active = true;
        AvatarArmyProfileModel.LoadFromMessage(reply);
    }

    /// <summary>
    /// The crowns model resets its fields without raising events, so its view is not redrawn here
    /// but by the next load.
    /// </summary>
    public override void ResetContentArea()
    {
        base.ResetContentArea();
        SeasonBadgeModel.OnExit();

        ClanIconModel.Reset();
        LeagueInfoModel.Reset();
        LastSeasonProfileModel.Reset();
        BestSeasonProfileModel.Reset();
        AvatarCrownsModel.Reset();
        AvatarCastleModel.Reset();
        AvatarArmyProfileModel.Reset();
        Data = null;
        (FoodDonated, FoodReceived, ProfileUserId, HomeUserId) = (0, 0, 0, 0);
    }
}
