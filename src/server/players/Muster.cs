/*
 * Fills an avatar's upgrades, abilities and decks from its unlocked units. The unlocked ids are
 * shuffled once per kind, and the same arrays then feed all three, so what stands in a deck has
 * been upgraded too. Every draw comes from the caller's random, so changing the order of the
 * statements changes the army that a given seed produces.
 */
namespace KJGame.Server;

/// <summary>Researches and equips a computer player's army from what its buildings have unlocked.</summary>
public static class Muster
{
    /// <param name="progress">How far each kind is researched, from 0 to 1.</param>
    public static void TrainAndEquip(Avatar avatar, double progress, Random random)
    {
        AssetManager assets = avatar.Assets;
        int[] troops = Shuffled(avatar.UnitsUnlocked);
        int[] beasts = Shuffled(avatar.BeastsUnlocked);
        int[] spells = Shuffled(avatar.SpellsUnlocked);
        int[] heroes = Shuffled(avatar.HeroesUnlocked);

        // The first troop is the plain fighter that every army needs.
        troops = [.. avatar.UnitsUnlocked.Take(1).Select(slot => slot.Id).Union(troops)];

        avatar.UnitUpgrades = [.. troops.Select(id => new UnitUpgradeSlot(id, LevelOf<CharacterData>(id)))];
        avatar.BeastUpgrades = [.. beasts.Select(id => new BeastUpgradeSlot(id, LevelOf<CharacterData>(id)))];
        avatar.SpellUpgrades = [.. spells.Select(id => new SpellUpgradeSlot(id, LevelOf<SpellData>(id)))];
        avatar.HeroUpgrades = [.. heroes.Select(id => new HeroUpgradeSlot(id, LevelOf<HeroData>(id)))];

        avatar.UnitAbilities = [.. Abilities<CharacterData>(troops).Select(pick => new UnitAbilitySlot(pick.Id, pick.Ability))];
        avatar.BeastAbilities = [.. Abilities<CharacterData>(beasts).Select(pick => new BeastAbilitySlot(pick.Id, pick.Ability))];
        avatar.SpellAbilities = [.. Abilities<SpellData>(spells).Select(pick => new SpellAbilitySlot(pick.Id, pick.Ability))];
        avatar.HeroAbilities = [.. Abilities<HeroData>(heroes).Select(pick => new HeroAbilitySlot(pick.Id, pick.Ability))];

        // Zip stops at the shorter side: spare ids stay out of the deck, and slots without an id
        // are dropped. The first slot gets the first unlocked troop.
        avatar.UnitsDeck = [.. avatar.UnitsDeck.Zip(troops, (slot, id) => new UnitDeckSlot(slot.Id, id))];
        avatar.BeastsDeck = [.. avatar.BeastsDeck.Zip(beasts, (slot, id) => new BeastDeckSlot(slot.Id, id))];
        avatar.SpellsDeck = [.. avatar.SpellsDeck.Zip(spells, (slot, id) => new SpellDeckSlot(slot.Id, id))];
        avatar.HeroesDeck = [.. avatar.HeroesDeck.Zip(heroes, (slot, id) => new HeroDeckSlot(slot.Id, id))];

        int[] Shuffled(IEnumerable<Slot> slots) => [.. slots.Select(slot => slot.Id).OrderBy(_ => random.Next())];

        // Levels count from 0 and round down: at progress 0.5 a unit with 10 levels gets 4, and 9
        // needs the full 1.
        int LevelOf<T>(int id) where T : CsvData => (int)(progress * (assets.Row<T>(id).LevelCount - 1));

        // An even chance picks the alternative ability, falling back to the main one. Ids whose
        // ability is not found are left out.
        IEnumerable<(int Id, int Ability)> Abilities<T>(int[] ids) where T : CsvData, IUpgradableData =>
            from id in ids
            let data = assets.Row<T>(id).GetLevel(LevelOf<T>(id))
            let ability = assets.Rows<AbilityData>().Find(random.Next(2) == 0 ? data.Ability : data.AltAbility ?? data.Ability)
            where ability is not null
            select (id, ability.Id);
    }
}
