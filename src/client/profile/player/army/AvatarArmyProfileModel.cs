/*
 * Turns a profile reply into two sets of slots: the deck the player has equipped, and the game's
 * units with the unlocked ones marked. AvatarArmyProfileModel owns both and passes each load and
 * reset on to them. The slots are created once from the game data, and a load only writes into
 * those that the reply names. Reset therefore has to run between two players, or marks and levels
 * of the first would remain on slots that the second does not mention.
 */
using KJGame.Client.Battle;

namespace KJGame.Client.Profile;

/// <summary>The two army grids of a profile: what the player takes into battle, and what the player has.</summary>
public sealed class AvatarArmyProfileModel
{
    public AvatarArmyProfileModel(AvatarProfileModel avatarProfile)
    {
        // Set before the two grids are built, since their constructors read Assets and Locales
        // through this property.
        AvatarProfile = avatarProfile ?? throw new ArgumentNullException(nameof(AvatarProfileModel));
        EquippedArmy = new EquippedAvatarArmyProfileModel(this);
        UnlockedArmy = new UnlockedAvatarArmyProfileModel(this);
    }

    public AvatarProfileModel AvatarProfile { get; }

    public EquippedAvatarArmyProfileModel EquippedArmy { get; }

    public UnlockedAvatarArmyProfileModel UnlockedArmy { get; }

    public GameSceneModel GameScene => AvatarProfile.Scene;

    public VeyraAssetManager Assets => AvatarProfile.Assets;

    public ILocales Locales => AvatarProfile.Locales;

    public void LoadFromMessage(AvatarProfileResponseMessage reply)
    {
        EquippedArmy.LoadFromMessage(reply);
        UnlockedArmy.LoadFromMessage(reply);
    }

    public void Reset()
    {
        EquippedArmy.Reset();
        UnlockedArmy.Reset();
    }
}

/// <summary>A grid's title over its slots.</summary>
public sealed record EquippedAvatarArmyProfileEntryModel(string Title, EquippedAvatarArmyProfileSlotCollection Slots);

/// <summary>The deck's slots, row by row: troops, beasts, spells, heroes.</summary>
public sealed class EquippedAvatarArmyProfileSlotCollection : ArmyKindTable<EquippedProfileSlot>
{
    /// <summary>
    /// Matches the four kinds that EquippedAvatarArmyProfileModel adds and loads; a new kind needs
    /// a step in both places as well as a new count here.
    /// </summary>
    public const int EquippedProfileSlotKindCount = 4;
}

/// <summary>
/// The deck, with as many places of each kind as its building's highest level has. Places that the reply does not
/// fill are not drawn; an entry whose place or unit the grid does not have is left out.
/// </summary>
public sealed class EquippedAvatarArmyProfileModel
{
    private readonly AvatarArmyProfileModel _avatarArmyProfile;

    public EquippedAvatarArmyProfileModel(AvatarArmyProfileModel avatarArmyProfile)
    {
        _avatarArmyProfile = avatarArmyProfile ?? throw new ArgumentNullException(nameof(AvatarArmyProfileModel));
        var assets = avatarArmyProfile.Assets;
        // The sizes come from game data and not from the reply, so the grid has the same places
        // for whichever player is shown.
        int troops = SlotCount(BuildingData.GetBarrackLevels(assets));
        int beasts = SlotCount(BuildingData.GetBeastiaryLevels(assets));
        int spells = SlotCount(BuildingData.GetSpellForgeLevels(assets));
        int heroes = SlotCount(BuildingData.GetHeroBarrackLevels(assets));
        var slots = new EquippedAvatarArmyProfileSlotCollection();
        AddSlots(slots, troops, () => new CharacterEquippedProfileSlot(this));
        AddSlots(slots, beasts, () => new BeastEquippedProfileSlot(this));
        AddSlots(slots, spells, () => new SpellEquippedProfileSlot(this));
        AddSlots(slots, heroes, () => new HeroEquippedProfileSlot(this));
        EquippedEntry = new(avatarArmyProfile.Locales.GetTextTID("TID_AVATAR_PROFILE_ARMY_EQUIPPED_TITLE") ?? "", slots);
    }

    public EquippedAvatarArmyProfileEntryModel EquippedEntry { get; }

    public VeyraAssetManager Assets => _avatarArmyProfile.Assets;

    /// <summary>
    /// Deck entries name their unit through different properties, UnitId, SpellId or HeroId, so
    /// each call passes the way to read it. Deck, upgrades and abilities must be of the same kind,
    /// because the unit's id is looked up in all three.
    /// </summary>
    public void LoadFromMessage(AvatarProfileResponseMessage reply)
    {
        var a = reply.AvatarData.Bound();
        Load(ArmyKind.Character, a.UnitsDeck, slot => slot.UnitId, a.UnitUpgrades, a.UnitAbilities);
        Load(ArmyKind.Beast, a.BeastDeck, slot => slot.UnitId, a.BeastUpgrades, a.BeastAbilities);
        Load(ArmyKind.Spell, a.SpellsDeck, slot => slot.SpellId, a.SpellUpgrades, a.SpellAbilities);
        Load(ArmyKind.Hero, a.HeroesDeck, slot => slot.HeroId, a.HeroUpgrades, a.HeroAbilities);
    }

    public void Reset()
    {
        foreach (var slot in EquippedEntry.Slots)
        {
            slot.ResetSlot();
        }
    }

    /// <summary>
    /// Levels[^1] is the last level. A building that is missing or has no levels gives 0 places,
    /// and Load then leaves out each deck entry of that kind.
    /// </summary>
    private static int SlotCount(CsvDataRow<BuildingData>? building) =>
        building is { LevelCount: > 0 } ? building.Levels[^1].EquipSlots : 0;

    /// <summary>
    /// Ids start again at 0 for each kind and follow the order of adding, so a count of 6 gives ids
    /// 0 to 5. Load depends on this when it uses a deck entry's Id as an index into the row.
    /// </summary>
    private static void AddSlots(EquippedAvatarArmyProfileSlotCollection slots, int count, Func<EquippedProfileSlot> create)
    {
        for (int id = 0; id < count; id++)
        {
            var slot = create();
            slot.Id = id;
            slots.Add(slot);
        }
    }

    private void Load<TDeck, TLevel, TAbility>(
        int kind,
        SlotCollection<TDeck> deck,
        Func<TDeck, int> unitOf,
        SlotCollection<TLevel> levels,
        SlotCollection<TAbility> abilities)
        where TDeck : Slot
        where TLevel : Slot
        where TAbility : Slot
    {
        var row = EquippedEntry.Slots.GetRow(kind);
        foreach (TDeck entry in deck)
        {
            int dataId = unitOf(entry);
            // The range is checked first, so the row is not indexed out of bounds: with 6 places,
            // Id 5 is the last one and Id 6 is skipped. SetData then returns false for a unit that
            // the slot cannot take, and the place stays inactive.
            if (entry.Id < 0 || entry.Id >= row.Count || !row[entry.Id].SetData(dataId))
            {
                continue;
            }

            var slot = row[entry.Id];
            slot.UpgradeLevel = LevelOf(levels.GetSlot(dataId));
            // Set after the unit and its level, so a listener that reacts to it finds the slot
            // filled.
            slot.Active = true;
            // An ability is optional: without an entry, or when SetData refuses it, the unit is
            // still shown and its ability slot is not switched on.
            if (abilities.GetSlot(dataId) is { } ability && slot.AbilitySlot.SetData(Assets, AbilityOf(ability)))
            {
                slot.AbilitySlot.Active = true;
            }
        }
    }

    /// <summary>
    /// The level sits on each upgrade type separately, so it is picked by type. No upgrade entry,
    /// passed as null, gives 0. The unlocked grid uses this too.
    /// </summary>
    internal static int LevelOf(Slot? upgrade) => upgrade switch
    {
        UnitUpgradeSlot unit => unit.Level,
        BeastUpgradeSlot beast => beast.Level,
        SpellUpgradeSlot spell => spell.Level,
        HeroUpgradeSlot hero => hero.Level,
        _ => 0,
    };

    private static int AbilityOf(Slot ability) => ability switch
    {
        Data.UnitAbilitySlot unit => unit.AbilityID,
        Data.BeastAbilitySlot beast => beast.AbilityID,
        Data.SpellAbilitySlot spell => spell.AbilityID,
        Data.HeroAbilitySlot hero => hero.AbilityID,
        _ => 0,
    };
}

/// <summary>A grid's title over the units of its kind.</summary>
public sealed record UnlockedAvatarArmyProfileEntryModel<TProfileSlot>(string Title, VeyraSlotCollection<TProfileSlot> Slots)
    where TProfileSlot : UnlockedProfileSlot;

/// <summary>Every troop, beast, spell and hero of the game, marked where the player has unlocked it.</summary>
public sealed class UnlockedAvatarArmyProfileModel
{
    private readonly AvatarArmyProfileModel _avatarArmyProfile;

    public UnlockedAvatarArmyProfileModel(AvatarArmyProfileModel avatarArmyProfile)
    {
        _avatarArmyProfile = avatarArmyProfile ?? throw new ArgumentNullException(nameof(AvatarArmyProfileModel));
        var (assets, locales) = (avatarArmyProfile.Assets, avatarArmyProfile.Locales);
        // Kept as an array because two grids read it, which would otherwise run the query twice.
        // Each row stands for one unit, described by its first entry.
        var characters = assets.Rows<CharacterData>().Select(static row => row.First)
            .Where(static unit => !unit.IsSecondaryTroop).ToArray();
        CharactersEntry = new(Title(locales, "TID_AVATAR_PROFILE_ARMY_UNLOCK_TROOPS_TITLE"), new(characters
            .Where(static unit => unit.UnitOfType == LogicConstants.UnitOfTypeNormal)
            .Select(unit => new CharacterUnlockedProfileSlot(this, unit))));
        // The test is the exact opposite of the one for troops, so a unit that is not secondary
        // lands in one of the two grids and not in both.
        BeastsEntry = new(Title(locales, "TID_AVATAR_PROFILE_ARMY_UNLOCK_BEASTS_TITLE"), new(characters
            .Where(static unit => unit.UnitOfType != LogicConstants.UnitOfTypeNormal)
            .Select(unit => new CharacterUnlockedProfileSlot(this, unit))));
        SpellsEntry = new(Title(locales, "TID_AVATAR_PROFILE_ARMY_UNLOCK_SPELLS_TITLE"), new(assets.Rows<SpellData>().Select(static row => row.First)
            .Where(static spell => !spell.IsSecondarySpell)
            .Select(spell => new SpellUnlockedProfileSlot(this, spell))));
        HeroesEntry = new(Title(locales, "TID_AVATAR_PROFILE_ARMY_UNLOCK_HEROES_TITLE"), new(assets.Rows<HeroData>()
            .Select(row => new HeroUnlockedProfileSlot(this, row.First))));
    }

    public UnlockedAvatarArmyProfileEntryModel<CharacterUnlockedProfileSlot> CharactersEntry { get; }

    public UnlockedAvatarArmyProfileEntryModel<CharacterUnlockedProfileSlot> BeastsEntry { get; }

    public UnlockedAvatarArmyProfileEntryModel<SpellUnlockedProfileSlot> SpellsEntry { get; }

    public UnlockedAvatarArmyProfileEntryModel<HeroUnlockedProfileSlot> HeroesEntry { get; }

    public VeyraAssetManager Assets => _avatarArmyProfile.Assets;

    /// <summary>
    /// Joins the four grids, whose slot types differ, under their shared base type for Reset. A
    /// grid left out here would keep the previous player's marks.
    /// </summary>
    private IEnumerable<UnlockedProfileSlot> AllSlots =>
        [.. CharactersEntry.Slots, .. BeastsEntry.Slots, .. SpellsEntry.Slots, .. HeroesEntry.Slots];

    /// <summary>An unlocked id that the grid has no slot for (a secondary unit, or none at all) is left out.</summary>
    public void LoadFromMessage(AvatarProfileResponseMessage reply)
    {
        var a = reply.AvatarData.Bound();
        Unlock(a.UnitsUnlocked, CharactersEntry.Slots, a.UnitUpgrades);
        Unlock(a.BeastsUnlocked, BeastsEntry.Slots, a.BeastUpgrades);
        Unlock(a.SpellsUnlocked, SpellsEntry.Slots, a.SpellUpgrades);
        Unlock(a.HeroesUnlocked, HeroesEntry.Slots, a.HeroUpgrades);
    }

    public void Reset()
    {
        foreach (var slot in AllSlots)
        {
            slot.ResetSlot();
        }
    }

    private static string Title(ILocales locales, string tid) => locales.GetTextTID(tid) ?? "";

    private static void Unlock<TUnlocked, TLevel, TProfileSlot>(
        SlotCollection<TUnlocked> unlocked, VeyraSlotCollection<TProfileSlot> entry, SlotCollection<TLevel> levels)
        where TUnlocked : Slot
        where TLevel : Slot
        where TProfileSlot : UnlockedProfileSlot
    {
        // Slots are found by the unit's data id, not by position. Unit 12 with an upgrade entry at
        // level 3 is marked with level 3, and without an entry with 0; a slot that the reply does
        // not name is not touched.
        foreach (TUnlocked unit in unlocked)
        {
            if (entry.GetSlot(unit.Id) is { } slot)
            {
                slot.IsUnlocked = true;
                slot.UpgradeLevel = EquippedAvatarArmyProfileModel.LevelOf(levels.GetSlot(unit.Id));
            }
        }
    }
}
