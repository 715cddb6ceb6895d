namespace KJGame.Client.Dialogs;

/// <summary>
/// What troops, spells, beasts and heroes differ in for every army screen: their table, the avatar's lists of them,
/// and the building that unlocks them.
/// </summary>
public abstract class ArmySlotKind
{
    /// <summary>The level of a building that the avatar does not have.</summary>
    private const int NotBuilt = -1;

    public static ArmySlotKind Troops { get; } = new Table<CharacterData>(
        offers: data => data is { IsSecondaryTroop: false, UnitOfType: LogicConstants.UnitOfTypeNormal },
        unlockLevel: data => data.BarrackLevel)
    {
        Id = 1,
        Upgrades = AvatarSlots.Of(avatar => avatar.UnitUpgrades, slot => slot.Level),
        Deck = AvatarSlots.Of(avatar => avatar.UnitDeck, slot => slot.UnitId),
        Abilities = AvatarSlots.Of(avatar => avatar.UnitAbilities, slot => slot.AbilityId),
        UnlockingBuilding = BuildingData.GetBarrackLevels,
        LockedTID = "TID_REQUIRED_GARRISON_LEVEL",
        Card = CardColor.Blue,
    };

    public static ArmySlotKind Spells { get; } = new Table<SpellData>(
        offers: data => !data.IsSecondarySpell,
        unlockLevel: data => data.SpellForgeLevel)
    {
        Id = 2,
        Upgrades = AvatarSlots.Of(avatar => avatar.SpellUpgrades, slot => slot.Level),
        Deck = AvatarSlots.Of(avatar => avatar.SpellsDeck, slot => slot.SpellId),
        Abilities = AvatarSlots.Of(avatar => avatar.SpellAbilities, slot => slot.AbilityId),
        UnlockingBuilding = BuildingData.GetSpellForgeLevels,
        LockedTID = "TID_REQUIRED_SPELL_FORGE_LEVEL",
        Card = CardColor.Purple,
    };

    public static ArmySlotKind Beasts { get; } = new Table<CharacterData>(
        offers: data => data is { IsSecondaryTroop: false, UnitOfType: LogicConstants.UnitOfTypeSpecial },
        unlockLevel: data => data.BeastiaryLevel)
    {
        Id = 4,
        Upgrades = AvatarSlots.Of(avatar => avatar.BeastUpgrades, slot => slot.Level),
        Deck = AvatarSlots.Of(avatar => avatar.BeastsDeck, slot => slot.UnitId),
        Abilities = AvatarSlots.Of(avatar => avatar.BeastAbilities, slot => slot.AbilityId),
        UnlockingBuilding = BuildingData.GetBeastiaryLevels,
        LockedTID = "TID_REQUIRED_BEASTIARY_LEVEL",
        Card = CardColor.Green,
    };

    public static ArmySlotKind Heroes { get; } = new Table<HeroData>(
        offers: _ => true,
        unlockLevel: data => data.HeroAltarLevel)
    {
        Id = 5,
        Upgrades = AvatarSlots.Of(avatar => avatar.HeroUpgrades, slot => slot.Level),
        Deck = AvatarSlots.Of(avatar => avatar.HeroesDeck, slot => slot.HeroId),
        Abilities = AvatarSlots.Of(avatar => avatar.HeroAbilities, slot => slot.AbilityId),
        UnlockingBuilding = BuildingData.GetHeroBarrackLevels,
        LockedTID = "TID_REQUIRED_HERO_ALTAR_LEVEL",
        Card = CardColor.Gold,
    };

    /// <summary>The kind's row in a grid's tables, and its key in their pools.</summary>
    public required int Id { get; init; }

    /// <summary>From a unit's data id to its level, counted from 0.</summary>
    public required AvatarSlots Upgrades { get; init; }

    /// <summary>From a deck entry's id to the data id of its unit.</summary>
    public required AvatarSlots Deck { get; init; }

    /// <summary>From a unit's data id to that of its equipped ability.</summary>
    public required AvatarSlots Abilities { get; init; }

    public required Func<AssetManager, CsvDataRow<BuildingData>?> UnlockingBuilding { get; init; }

    public required string LockedTID { get; init; }

    public required CardColor Card { get; init; }

    /// <summary>The avatar's level of a building, counted from 0; -1 without one.</summary>
    public static int GetBuildingLevel(AvatarModel avatar, CsvDataRow<BuildingData>? building) =>
        building is null ? NotBuilt : AvatarSlots.BuildingLevels.Find(avatar, building.Id) ?? NotBuilt;

    public int GetLevel(AvatarModel avatar, int dataId) => Upgrades.Find(avatar, dataId) ?? 0;

    public bool IsEquipped(AvatarModel avatar, int dataId) => Deck.All(avatar).Any(entry => entry.Value == dataId);

    public bool IsLocked(AvatarModel avatar, IUpgradableData data) =>
        GetBuildingLevel(avatar, UnlockingBuilding(avatar.Level.Assets)) + 1 < GetDataUnlockLevel(data);

    public string GetLockedText(ILocales locales, IUpgradableData data) =>
        locales.BuildTID(LockedTID).Number(GetDataUnlockLevel(data)).Text();

    public IUpgradableData GetData(AssetManager assets, int dataId, int level) => FindData(assets, dataId, level)
        ?? throw new InvalidOperationException($"Could not find CsvData with ID '{dataId}' and with level '{level}'.");

    /// <summary>Null past the unit's last level.</summary>
    public abstract IUpgradableData? FindData(AssetManager assets, int dataId, int level);

    /// <summary>The first level of every unit that a player can own, in table order.</summary>
    public abstract IEnumerable<IUpgradableData> GetUnits(AssetManager assets);

    /// <summary>The level, counted from 1, that the unlocking building must have.</summary>
    protected abstract int GetDataUnlockLevel(IUpgradableData data);

    private sealed class Table<TCsvData>(Func<TCsvData, bool> offers, Func<TCsvData, int> unlockLevel) : ArmySlotKind
        where TCsvData : CsvData, IUpgradableData
    {
        public override IUpgradableData? FindData(AssetManager assets, int dataId, int level) =>
            (assets.Rows<TCsvData>().Find(dataId)
                ?? throw new InvalidOperationException($"Could not find CsvDataRow with ID '{dataId}'."))[level];

        public override IEnumerable<IUpgradableData> GetUnits(AssetManager assets) =>
            assets.Rows<TCsvData>().Select(row => row.First).Where(offers);

        protected override int GetDataUnlockLevel(IUpgradableData data) => unlockLevel((TCsvData)data);
    }
}
