/*
 * Converts between a level's avatar and the profile that travels on the wire. The constructor
 * taking a Level copies identity, plain values and slot collections in turn, fills the reserved
 * numbers, and adds the gem and spending figures last, if they may be shown. Overwrite goes the
 * other way through the matching Apply methods. The two directions are not exact mirrors: the home
 * id, the clan castle fields, the reserved numbers and the spawn collections are not written back.
 */
namespace KJGame.Logic.Messages;

/// <summary>The ways between the profile on the wire and a level's avatar.</summary>
public sealed partial class AvatarMessageComponent
{
    /// <summary>
    /// Goes into AllianceCastleLevel for a player without a clan. With a clan the constructor
    /// leaves that field at 0, so the two cases can be told apart.
    /// </summary>
    private const int NoAllianceCastle = -1;

    /// <summary>
    /// Gives a blank profile with empty slot collections, zero numbers and null references. The
    /// reserved fields stay 0 as well, since only the other constructor fills them.
    /// </summary>
    public AvatarMessageComponent()
    {
    }

    /// <summary>Takes the profile of a level's avatar; scrambled, it keeps gems and spending to itself.</summary>
    public AvatarMessageComponent(Level level, bool scrambleSensitiveData)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(Level));
        var avatar = level.Avatar;
        TakeIdentity(avatar);
        TakeValues(avatar);
        TakeSlots(avatar);
        FillReservedFields();
        // When scrambled, these four keep their default 0. An avatar with 500 gems then yields
        // Gems = 0, and Overwrite with that profile would set the target's gems to 0 too, because
        // ApplyValues copies them without a check.
        if (!scrambleSensitiveData)
        {
            Gems = avatar.Gems;
            FreeGems = avatar.FreeGems;
            GemsSpent = avatar.GemsSpent;
            USDSpent = avatar.USDSpent;
        }
    }

    /// <summary>Writes the profile onto the level's avatar, whose change notifications fire in this order.</summary>
    public void Overwrite(Level level)
    {
        // Identity goes first, so the later setters run on an avatar that already carries its new
        // id, and its clan and vip if the profile has them.
        ApplyIdentity(level.Avatar);
        ApplyValues(level.Avatar);
        ApplySlots(level.Avatar);
    }

    /// <summary>
    /// Combines two sources: id, name, badge and level come from the clan, the role from the
    /// player's own member row. A clan without a row for the user is an error, not a null result,
    /// so building the whole profile fails. Unknown1 stays 0, which keeps Unknown2 off the wire.
    /// </summary>
    private static ClanMessageComponent DescribeMembership(Clan clan, long userId)
    {
        var member = clan.Get(userId)
            ?? throw new InvalidOperationException($"Unable to find ClanMember {userId} in the Alliance {clan.Id}.");
        return new() { Id = clan.Id, Name = clan.Name, Badge = clan.Badge, Level = clan.ExpLevels, Role = member.Role };
    }

    private void TakeIdentity(Avatar avatar)
    {
        UserId = avatar.Id;
        // Both ids come from the avatar's single id; ApplyIdentity reads back only UserId.
        HomeId = avatar.Id;
        Hashtag = avatar.Hashtag;
        if (avatar.Alliance is { } clan)
        {
            ClanData = DescribeMembership(clan, avatar.Id);
        }
        else
        {
            AllianceCastleLevel = NoAllianceCastle;
        }

        // The pattern needs a vip and its Data. If either is null, VipData stays null and the end
        // time and expiry are not sent either. The offer itself is reduced to its id.
        if (avatar.Vip is { Data: { } offer } vip)
        {
            VipData = new VipMessageComponent { DataId = offer.Id, EndTime = vip.VipEndTime, Expired = vip.Expired };
        }
    }

    /// <summary>
    /// Gems, FreeGems, GemsSpent and USDSpent are left out because the constructor sets them behind
    /// its scramble check; copied here, they would also show up in scrambled profiles. A new value
    /// needs a line here, one in ApplyValues and one in a Transfer group, or it is lost on the way.
    /// </summary>
    private void TakeValues(Avatar avatar)
    {
        Name = avatar.Name;
        NameChangedCount = avatar.NameChangedCount;
        ChangeNameEndDate = avatar.ChangeNameEndDate;
        IsPermanentlyBanned = avatar.IsPermanentlyBanned;
        PermanentlyBannedReason = avatar.PermanentlyBannedReason;
        Trophies = avatar.Trophies;
        BestTrophies = avatar.BestTrophies;
        PrestigeTrophies = avatar.PrestigeTrophies;
        CurrentSeason = avatar.CurrentSeason;
        BestSeason = avatar.BestSeason;
        PreviousSeason = avatar.PreviousSeason;
        FirstPositionEndSeasonCount = avatar.FirstPositionEndSeasonCount;
        SecondPositionEndSeasonCount = avatar.SecondPositionEndSeasonCount;
        ThirdPositionEndSeasonCount = avatar.ThirdPositionEndSeasonCount;
        LeagueLevel = avatar.League;
        LeagueShuffle = avatar.LeagueShuffle;
        LeagueBonusMultiplier = avatar.LeagueBonusMultiplier;
        NewShopItemsSeen = avatar.NewShopItemsSeen;
        NewStorylineSeen = avatar.NewStorylineSeen;
        PreviousSeasonSeen = avatar.PreviousSeasonSeen;
        CastleLevel = avatar.CastleLevel;
        ExpPoints = avatar.ExpPoints;
        ExpLevels = avatar.ExpLevels;
        FoodGiftsLeft = avatar.FoodGiftsLeft;
        RateApp = avatar.RateApp;
        MultiplayerAttacksWon = avatar.MultiplayerAttacksWon;
        MultiplayerAttacksLost = avatar.MultiplayerAttacksLost;
        MultiplayerDefensesWon = avatar.MultiplayerDefensesWon;
        MultiplayerDefensesLost = avatar.MultiplayerDefensesLost;
        CampaignAttacksWon = avatar.CampaignAttacksWon;
        CampaignAttacksLost = avatar.CampaignAttacksLost;
        TemporarilyBannedEndTime = avatar.TemporarilyBannedEndTime;
        TemporarilyBannedReason = avatar.TemporarilyBannedReason;
        TemporarilyBannedCount = avatar.TemporarilyBannedCount;
        ShieldEndTime = avatar.ShieldEndTime;
        ShieldDecCount = avatar.ShieldDecCount;
        VillageRestStartDate = avatar.VillageRestStartTime;
        FoodCapacityMultiplier = avatar.FoodCapacityMultiplier;
        BattleFoodCapacity = avatar.BattleFoodCapacity;
        BattleFoodAmount = avatar.BattleFoodAmount;
        BeastBattleFoodCapacity = avatar.BeastBattleFoodCapacity;
        BeastBattleFoodAmount = avatar.BeastBattleFoodAmount;
    }

    /// <summary>
    /// Swaps the empty collections of the field initialisers for the avatar's own. Nothing is
    /// copied, so a slot changed on the avatar before the profile is sent changes what is sent.
    /// </summary>
    private void TakeSlots(Avatar avatar)
    {
        ResourcesCapacity = avatar.ResourcesCapacity;
        ResourcesAmount = avatar.ResourcesAmount;
        UnitsDeck = avatar.UnitsDeck;
        BeastDeck = avatar.BeastsDeck;
        HeroesDeck = avatar.HeroesDeck;
        SpellsDeck = avatar.SpellsDeck;
        UnitUpgrades = avatar.UnitUpgrades;
        BeastUpgrades = avatar.BeastUpgrades;
        SpellUpgrades = avatar.SpellUpgrades;
        HeroUpgrades = avatar.HeroUpgrades;
        UnitAbilities = avatar.UnitAbilities;
        BeastAbilities = avatar.BeastAbilities;
        SpellAbilities = avatar.SpellAbilities;
        HeroAbilities = avatar.HeroAbilities;
        UnitsUnlocked = avatar.UnitsUnlocked;
        BeastsUnlocked = avatar.BeastsUnlocked;
        SpellsUnlocked = avatar.SpellsUnlocked;
        HeroesUnlocked = avatar.HeroesUnlocked;
        HeroHealths = avatar.HeroHealths;
        HeroStates = avatar.HeroStates;
        AllianceUnits = avatar.AllianceUnits;
        MissionProgress = avatar.MissionProgess;
        Achievements = avatar.Achievements;
        AchievementProgress = avatar.AchievementProgress;
        Storylines = avatar.Storylines;
        StorylineProgress = avatar.StorylineProgress;
        NpcStars = avatar.NpcStars;
        NpcGold = avatar.NpcGold;
        // NpcElixir in the profile is NpcStones on the avatar; ApplySlots maps the pair back the
        // same way.
        NpcElixir = avatar.NpcStones;
        BuildingUpgrades = avatar.BuildingUpgrades;
        ShieldCooldowns = avatar.ShieldCooldowns;
        SpellsSpawn = avatar.SpellsSpawn;
        HeroesSpawn = avatar.HeroesSpawn;
        OfferPurchases = avatar.OfferPurchases;
    }

    // The protocol expects these values and gives them no meaning.
    private void FillReservedFields()
    {
        // These numbers are the same whatever the avatar holds. The Unknown fields not listed keep
        // 0 and still travel, as the reader counts on their places.
        Unknown15 = -1;
        Unknown16 = 1200;
        Unknown17 = 60;
        Unknown21 = 1;
        Unknown22 = 946720861000;
        Unknown26 = 1;
    }

    /// <summary>
    /// Clan and vip are written only if the profile has them. Null means no change, not removal: a
    /// clanless profile applied to an avatar in clan 7 leaves it in clan 7.
    /// </summary>
    private void ApplyIdentity(Avatar avatar)
    {
        avatar.Id = UserId;
        avatar.Hashtag = Hashtag;
        if (ClanData is not null)
        {
            // Only the id is carried over, into a new Clan that runs on the level's clock; the
            // name, badge, level and role in ClanData are not applied. Building a profile from
            // this avatar again needs a clan that holds the member, or DescribeMembership throws.
            avatar.Alliance = new Clan(avatar.Level.Clock) { Id = ClanData.Id };
        }

        if (VipData is not null)
        {
            // Rebuilt from the offer's id and bound to the receiving avatar, so no Vip object is
            // shared with the avatar the profile came from.
            avatar.Vip = new Vip(avatar, VipData.DataId, VipData.EndTime, VipData.Expired);
        }
    }

    /// <summary>
    /// Reverses TakeValues and adds the four gem and spending figures. Two names differ between the
    /// sides: LeagueLevel here is League on the avatar, and VillageRestStartDate is
    /// VillageRestStartTime.
    /// </summary>
    private void ApplyValues(Avatar avatar)
    {
        // Name may be null on the wire but not on an avatar. As the first assignment, it throws
        // before another value is written, though the identity has already been applied by then.
        avatar.Name = Name ?? throw new ArgumentNullException(nameof(Name));
        avatar.NameChangedCount = NameChangedCount;
        avatar.ChangeNameEndDate = ChangeNameEndDate;
        avatar.IsPermanentlyBanned = IsPermanentlyBanned;
        avatar.PermanentlyBannedReason = PermanentlyBannedReason;
        avatar.Trophies = Trophies;
        avatar.BestTrophies = BestTrophies;
        avatar.PrestigeTrophies = PrestigeTrophies;
        avatar.CurrentSeason = CurrentSeason;
        avatar.BestSeason = BestSeason;
        avatar.PreviousSeason = PreviousSeason;
        avatar.FirstPositionEndSeasonCount = FirstPositionEndSeasonCount;
        avatar.SecondPositionEndSeasonCount = SecondPositionEndSeasonCount;
        avatar.ThirdPositionEndSeasonCount = ThirdPositionEndSeasonCount;
        avatar.League = LeagueLevel;
        avatar.LeagueShuffle = LeagueShuffle;
        avatar.LeagueBonusMultiplier = LeagueBonusMultiplier;
        avatar.NewShopItemsSeen = NewShopItemsSeen;
        avatar.NewStorylineSeen = NewStorylineSeen;
        avatar.PreviousSeasonSeen = PreviousSeasonSeen;
        avatar.CastleLevel = CastleLevel;
        avatar.ExpPoints = ExpPoints;
        avatar.ExpLevels = ExpLevels;
        avatar.Gems = Gems;
        avatar.FreeGems = FreeGems;
        avatar.GemsSpent = GemsSpent;
        avatar.USDSpent = USDSpent;
        avatar.FoodGiftsLeft = FoodGiftsLeft;
        avatar.RateApp = RateApp;
        avatar.MultiplayerAttacksWon = MultiplayerAttacksWon;
        avatar.MultiplayerAttacksLost = MultiplayerAttacksLost;
        avatar.MultiplayerDefensesWon = MultiplayerDefensesWon;
        avatar.MultiplayerDefensesLost = MultiplayerDefensesLost;
        avatar.CampaignAttacksWon = CampaignAttacksWon;
        avatar.CampaignAttacksLost = CampaignAttacksLost;
        avatar.TemporarilyBannedEndTime = TemporarilyBannedEndTime;
        avatar.TemporarilyBannedReason = TemporarilyBannedReason;
        avatar.TemporarilyBannedCount = TemporarilyBannedCount;
        avatar.ShieldEndTime = ShieldEndTime;
        avatar.ShieldDecCount = ShieldDecCount;
        avatar.VillageRestStartTime = VillageRestStartDate;
        avatar.FoodCapacityMultiplier = FoodCapacityMultiplier;
        avatar.BattleFoodCapacity = BattleFoodCapacity;
        avatar.BattleFoodAmount = BattleFoodAmount;
        avatar.BeastBattleFoodCapacity = BeastBattleFoodCapacity;
        avatar.BeastBattleFoodAmount = BeastBattleFoodAmount;
    }

    // The spawn collections belong to the running battle, so the avatar keeps its own.
    private void ApplySlots(Avatar avatar)
    {
        // From here on the avatar holds the profile's collections. Writing one profile onto two
        // levels would tie both avatars to the same slots.
        avatar.ResourcesCapacity = ResourcesCapacity;
        avatar.ResourcesAmount = ResourcesAmount;
        avatar.UnitsDeck = UnitsDeck;
        avatar.BeastsDeck = BeastDeck;
        avatar.HeroesDeck = HeroesDeck;
        avatar.SpellsDeck = SpellsDeck;
        avatar.UnitUpgrades = UnitUpgrades;
        avatar.BeastUpgrades = BeastUpgrades;
        avatar.SpellUpgrades = SpellUpgrades;
        avatar.HeroUpgrades = HeroUpgrades;
        avatar.UnitAbilities = UnitAbilities;
        avatar.BeastAbilities = BeastAbilities;
        avatar.SpellAbilities = SpellAbilities;
        avatar.HeroAbilities = HeroAbilities;
        avatar.UnitsUnlocked = UnitsUnlocked;
        avatar.BeastsUnlocked = BeastsUnlocked;
        avatar.SpellsUnlocked = SpellsUnlocked;
        avatar.HeroesUnlocked = HeroesUnlocked;
        avatar.HeroHealths = HeroHealths;
        avatar.HeroStates = HeroStates;
        avatar.AllianceUnits = AllianceUnits;
        avatar.MissionProgess = MissionProgress;
        avatar.Achievements = Achievements;
        avatar.AchievementProgress = AchievementProgress;
        avatar.Storylines = Storylines;
        avatar.StorylineProgress = StorylineProgress;
        avatar.NpcStars = NpcStars;
        avatar.NpcGold = NpcGold;
        avatar.NpcStones = NpcElixir;
        avatar.BuildingUpgrades = BuildingUpgrades;
        avatar.ShieldCooldowns = ShieldCooldowns;
        avatar.OfferPurchases = OfferPurchases;
    }
}
