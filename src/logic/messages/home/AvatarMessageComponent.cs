/*
 * Holds a player profile and defines its layout on the wire. Transfer runs seven group methods in
 * a fixed sequence, and the same calls serve reading and writing, so both ends agree only while
 * the order of the groups, and of the lines inside them, stays the same. The constructor taking a
 * Level fills a profile from an avatar, and Overwrite puts one back; the parameterless constructor
 * gives a blank one to read into. The Unknown fields hold places in the layout, so dropping one
 * would shift everything behind it.
 */
namespace KJGame.Logic.Messages;

/// <summary>
/// A whole player profile on the wire. It shares its slot collections with the avatar that it was built from or
/// written onto; for an independent copy, send it through bytes.
/// </summary>
public sealed partial class AvatarMessageComponent : WireComponent
{
    public long UserId;
    public long HomeId;
    public string? Hashtag;
    /// <summary>
    /// Null for a player without a clan, just as VipData is null without a vip offer. Both travel
    /// through OptionalComponent, which allows for that.
    /// </summary>
    public ClanMessageComponent? ClanData;
    public VipMessageComponent? VipData;

    public int Trophies;
    public int BestTrophies;
    public int PrestigeTrophies;
    public SeasonStats CurrentSeason;
    public SeasonStats BestSeason;
    public SeasonStats PreviousSeason;
    public int FirstPositionEndSeasonCount;
    public int SecondPositionEndSeasonCount;
    public int ThirdPositionEndSeasonCount;
    public int LeagueLevel;
    public int LeagueShuffle;
    public int LeagueBonusMultiplier;
    public bool NewShopItemsSeen;
    public bool NewStorylineSeen;
    public bool PreviousSeasonSeen;
    /// <summary>
    /// Becomes -1 for a player without a clan. Neither this field nor the two capacities below are
    /// copied from or to the avatar, so other values have to be set by the caller.
    /// </summary>
    public int AllianceCastleLevel;
    public int AllianceCastleTotalCapacity;
    public int AllianceCastleUsedCapacity;
    public int Unknown13;
    public int Unknown14;

    public int CastleLevel;
    /// <summary>
    /// May be null while it travels, but Overwrite rejects a null name with an
    /// ArgumentNullException.
    /// </summary>
    public string? Name;
    public int NameChangedCount;
    public DateTime ChangeNameEndDate;
    public int Unknown15;
    public int ExpLevels;
    public int ExpPoints;
    /// <summary>
    /// This and the next three are 0 in a scrambled profile, which a receiver can't tell from a
    /// player who has none.
    /// </summary>
    public int Gems;
    public int FreeGems;
    public int GemsSpent;
    public int USDSpent;
    public int Unknown16;
    public int Unknown17;
    public int MultiplayerAttacksWon;
    public int MultiplayerAttacksLost;
    public int MultiplayerDefensesWon;
    public int MultiplayerDefensesLost;
    public int CampaignAttacksWon;
    public int CampaignAttacksLost;
    public int Unknown18;
    public int Unknown19;
    public int Unknown20;
    /// <summary>
    /// Numbered out of turn: it travels between Unknown20 and Unknown21. The place in
    /// TransferProgress counts, not the number in the name.
    /// </summary>
    public int Unknown29;
    public byte Unknown21;
    /// <summary>
    /// Has to be a long: the reserved value 946720861000 is far beyond the largest int, 2147483647.
    /// </summary>
    public long Unknown22;

    public bool IsPermanentlyBanned;
    public BannedReason PermanentlyBannedReason;
    /// <summary>
    /// Set to 1 in a profile built from a level, while Unknown27, Unknown28 and Unknown30 stay 0.
    /// </summary>
    public int Unknown26;
    public int Unknown27;
    public int Unknown28;
    public byte Unknown30;
    public DateTime TemporarilyBannedEndTime;
    public BannedReason TemporarilyBannedReason;
    public int TemporarilyBannedCount;
    public DateTime ShieldEndTime;
    public int ShieldDecCount;
    public DateTime VillageRestStartDate;

    public int FoodCapacityMultiplier;
    public int BattleFoodCapacity;
    public int BattleFoodAmount;
    public int BeastBattleFoodCapacity;
    public int BeastBattleFoodAmount;
    public int FoodGiftsLeft;
    public byte RateApp;

    /// <summary>
    /// Every slot collection starts out empty instead of null, so a blank profile has no missing
    /// collection when it is transferred or applied.
    /// </summary>
    public SlotCollection<ResourceCapacitySlot> ResourcesCapacity = new();
    public SlotCollection<ResourceAmountSlot> ResourcesAmount = new();
    public SlotCollection<UnitDeckSlot> UnitsDeck = new();
    public SlotCollection<BeastDeckSlot> BeastDeck = new();
    public SlotCollection<HeroDeckSlot> HeroesDeck = new();
    public SlotCollection<SpellDeckSlot> SpellsDeck = new();
    public SlotCollection<UnitUpgradeSlot> UnitUpgrades = new();
    public SlotCollection<BeastUpgradeSlot> BeastUpgrades = new();
    public SlotCollection<SpellUpgradeSlot> SpellUpgrades = new();
    public SlotCollection<HeroUpgradeSlot> HeroUpgrades = new();
    public SlotCollection<UnitAbilitySlot> UnitAbilities = new();
    public SlotCollection<BeastAbilitySlot> BeastAbilities = new();
    public SlotCollection<SpellAbilitySlot> SpellAbilities = new();
    public SlotCollection<HeroAbilitySlot> HeroAbilities = new();
    public SlotCollection<UnitUnlockedSlot> UnitsUnlocked = new();
    public SlotCollection<BeastUnlockedSlot> BeastsUnlocked = new();
    public SlotCollection<SpellUnlockedSlot> SpellsUnlocked = new();
    public SlotCollection<HeroUnlockedSlot> HeroesUnlocked = new();
    public SlotCollection<HeroHealthSlot> HeroHealths = new();
    public SlotCollection<HeroStateSlot> HeroStates = new();
    public SlotCollection<AllianceUnitSlot> AllianceUnits = new();
    public SlotCollection<MissionProgressSlot> MissionProgress = new();
    public SlotCollection<AchievementSlot> Achievements = new();
    public SlotCollection<AchievementProgressSlot> AchievementProgress = new();
    public SlotCollection<StorylineSlot> Storylines = new();
    public SlotCollection<StorylineProgressSlot> StorylineProgress = new();
    public SlotCollection<NpcStarSlot> NpcStars = new();
    public SlotCollection<NpcGoldSlot> NpcGold = new();
    public SlotCollection<NpcStonesSlot> NpcElixir = new();
    public SlotCollection<BuildingUpgradeSlot> BuildingUpgrades = new();
    public SlotCollection<ShieldCooldownSlot> ShieldCooldowns = new();
    /// <summary>
    /// The two spawn collections are taken from the avatar and sent, but Overwrite does not hand
    /// them back.
    /// </summary>
    public SlotCollection<SpellSpawnSlot> SpellsSpawn = new();
    public SlotCollection<HeroSpawnSlot> HeroesSpawn = new();
    public SlotCollection<OfferPurchaseSlot> OfferPurchases = new();

    /// <summary>
    /// Neither this number nor the eight collections below are filled from an avatar, so such a
    /// profile sends 0 and empty collections.
    /// </summary>
    public int Unknown31;
    public SlotCollection<UnknownSlot> UnknownSlot1 = new();
    public SlotCollection<UnknownSlot> UnknownSlot2 = new();
    public SlotCollection<UnknownSlot> UnknownSlot3 = new();
    public SlotCollection<UnknownSlot> UnknownSlot4 = new();
    public SlotCollection<UnknownSlot> UnknownSlot5 = new();
    public SlotCollection<UnknownSlot> UnknownSlot6 = new();
    public SlotCollection<UnknownSlot> UnknownSlot7 = new();
    public SlotCollection<UnknownSlot> UnknownSlot8 = new();

    /// <summary>
    /// The groups carry no labels, so a reader knows them only by their order. If TransferRanking
    /// ran first on one side alone, Trophies would be read from the bytes of UserId, and everything
    /// after it would be wrong as well.
    /// </summary>
    protected override void Transfer(Wire wire)
    {
        TransferIdentity(wire);
        TransferRanking(wire);
        TransferProgress(wire);
        TransferRestrictions(wire);
        TransferSupplies(wire);
        TransferSlots(wire);
        TransferReserved(wire);
    }

    /// <summary>
    /// The two optional components vary in size, so nothing behind them has a fixed offset, and the
    /// profile can only be read from front to back.
    /// </summary>
    private void TransferIdentity(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Field(ref HomeId);
        wire.Field(ref Hashtag);
        wire.OptionalComponent(ref ClanData);
        wire.OptionalComponent(ref VipData);
    }

    /// <summary>
    /// The clan castle fields travel here, behind the league values, and not beside CastleLevel,
    /// which opens the next group.
    /// </summary>
    private void TransferRanking(Wire wire)
    {
        wire.Field(ref Trophies);
        wire.Field(ref BestTrophies);
        wire.Field(ref PrestigeTrophies);
        wire.Field(ref CurrentSeason);
        wire.Field(ref BestSeason);
        wire.Field(ref PreviousSeason);
        wire.Field(ref FirstPositionEndSeasonCount);
        wire.Field(ref SecondPositionEndSeasonCount);
        wire.Field(ref ThirdPositionEndSeasonCount);
        wire.Field(ref LeagueLevel);
        wire.Field(ref LeagueShuffle);
        wire.Field(ref LeagueBonusMultiplier);
        wire.Field(ref NewShopItemsSeen);
        wire.Field(ref NewStorylineSeen);
        wire.Field(ref PreviousSeasonSeen);
        wire.Field(ref AllianceCastleLevel);
        wire.Field(ref AllianceCastleTotalCapacity);
        wire.Field(ref AllianceCastleUsedCapacity);
        wire.Field(ref Unknown13);
        wire.Field(ref Unknown14);
    }

    /// <summary>
    /// ExpLevels travels before ExpPoints, although TakeValues copies them the other way round. The
    /// order is free there, but here it is part of the format.
    /// </summary>
    private void TransferProgress(Wire wire)
    {
        wire.Field(ref CastleLevel);
        wire.Field(ref Name);
        wire.Field(ref NameChangedCount);
        wire.Field(ref ChangeNameEndDate);
        wire.Field(ref Unknown15);
        wire.Field(ref ExpLevels);
        wire.Field(ref ExpPoints);
        wire.Field(ref Gems);
        wire.Field(ref FreeGems);
        wire.Field(ref GemsSpent);
        wire.Field(ref USDSpent);
        wire.Field(ref Unknown16);
        wire.Field(ref Unknown17);
        wire.Field(ref MultiplayerAttacksWon);
        wire.Field(ref MultiplayerAttacksLost);
        wire.Field(ref MultiplayerDefensesWon);
        wire.Field(ref MultiplayerDefensesLost);
        wire.Field(ref CampaignAttacksWon);
        wire.Field(ref CampaignAttacksLost);
        wire.Field(ref Unknown18);
        wire.Field(ref Unknown19);
        wire.Field(ref Unknown20);
        wire.Field(ref Unknown29);
        wire.Field(ref Unknown21);
        wire.Field(ref Unknown22);
    }

    /// <summary>
    /// The permanent ban comes first and the temporary one later, with four unnamed fields in
    /// between. Both reasons are enums and go through wire.Enum, not wire.Field.
    /// </summary>
    private void TransferRestrictions(Wire wire)
    {
        wire.Field(ref IsPermanentlyBanned);
        wire.Enum(ref PermanentlyBannedReason);
        wire.Field(ref Unknown26);
        wire.Field(ref Unknown27);
        wire.Field(ref Unknown28);
        wire.Field(ref Unknown30);
        wire.Field(ref TemporarilyBannedEndTime);
        wire.Enum(ref TemporarilyBannedReason);
        wire.Field(ref TemporarilyBannedCount);
        wire.Field(ref ShieldEndTime);
        wire.Field(ref ShieldDecCount);
        wire.Field(ref VillageRestStartDate);
    }

    /// <summary>
    /// The type of a field picks the overload of wire.Field, so turning the byte RateApp into an
    /// int would select another one, even with the order unchanged.
    /// </summary>
    private void TransferSupplies(Wire wire)
    {
        wire.Field(ref FoodCapacityMultiplier);
        wire.Field(ref BattleFoodCapacity);
        wire.Field(ref BattleFoodAmount);
        wire.Field(ref BeastBattleFoodCapacity);
        wire.Field(ref BeastBattleFoodAmount);
        wire.Field(ref FoodGiftsLeft);
        wire.Field(ref RateApp);
    }

    /// <summary>
    /// Moves 34 collections, the same number that TakeSlots fills and two more than ApplySlots
    /// writes back. A new collection needs its line here at the place the other end expects,
    /// besides its lines in those two methods.
    /// </summary>
    private void TransferSlots(Wire wire)
    {
        wire.Field(ref ResourcesCapacity);
        wire.Field(ref ResourcesAmount);
        wire.Field(ref UnitsDeck);
        wire.Field(ref BeastDeck);
        wire.Field(ref HeroesDeck);
        wire.Field(ref SpellsDeck);
        wire.Field(ref UnitUpgrades);
        wire.Field(ref BeastUpgrades);
        wire.Field(ref SpellUpgrades);
        wire.Field(ref HeroUpgrades);
        wire.Field(ref UnitAbilities);
        wire.Field(ref BeastAbilities);
        wire.Field(ref SpellAbilities);
        wire.Field(ref HeroAbilities);
        wire.Field(ref UnitsUnlocked);
        wire.Field(ref BeastsUnlocked);
        wire.Field(ref SpellsUnlocked);
        wire.Field(ref HeroesUnlocked);
        wire.Field(ref HeroHealths);
        wire.Field(ref HeroStates);
        wire.Field(ref AllianceUnits);
        wire.Field(ref MissionProgress);
        wire.Field(ref Achievements);
        wire.Field(ref AchievementProgress);
        wire.Field(ref Storylines);
        wire.Field(ref StorylineProgress);
        wire.Field(ref NpcStars);
        wire.Field(ref NpcGold);
        wire.Field(ref NpcElixir);
        wire.Field(ref BuildingUpgrades);
        wire.Field(ref ShieldCooldowns);
        wire.Field(ref SpellsSpawn);
        wire.Field(ref HeroesSpawn);
        wire.Field(ref OfferPurchases);
    }

    /// <summary>
    /// Closes the profile with one int and eight collections. They have to be moved even when
    /// empty, or whatever follows the profile in a message would be read from the wrong place.
    /// </summary>
    private void TransferReserved(Wire wire)
    {
        wire.Field(ref Unknown31);
        wire.Field(ref UnknownSlot1);
        wire.Field(ref UnknownSlot2);
        wire.Field(ref UnknownSlot3);
        wire.Field(ref UnknownSlot4);
        wire.Field(ref UnknownSlot5);
        wire.Field(ref UnknownSlot6);
        wire.Field(ref UnknownSlot7);
        wire.Field(ref UnknownSlot8);
    }
}
