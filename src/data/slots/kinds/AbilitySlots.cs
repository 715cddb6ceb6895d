/*
 * Pairs an owner's id, as the key, with the id of its equipped ability, as the value, for four
 * kinds of owner. ValueSlot does the storing, reading, writing, packing and cloning; each class
 * here only names the value and chooses how changes are announced.
 */
namespace KJGame.Data;

/// <summary>The ability equipped on a troop.</summary>
public sealed class UnitAbilitySlot : ValueSlot<UnitAbilitySlot, UnitAbilitySlotPkg>
{
    /// <summary>
    /// The new() constraint needs this constructor: DeepClone makes an empty slot with it and then
    /// fills that through Init.
    /// </summary>
    public UnitAbilitySlot()
    {
    }

    public UnitAbilitySlot(int unitId, int abilityId) => Init(unitId, abilityId);

    public int AbilityID { get => StoredValue; set => StoredValue = value; }

    /// <summary>
    /// After building with ability 3, setting 3 again returns early, while setting 4 marks the
    /// packed state as changed and then announces AbilityId.
    /// </summary>
    protected override KJProperty? AnnouncedAs => KJProperty.AbilityId;

    protected override bool AnnouncesFirstValue => false;
}

/// <summary>The ability equipped on a beast.</summary>
public sealed class BeastAbilitySlot : ValueSlot<BeastAbilitySlot, BeastAbilitySlotPkg>
{
    public BeastAbilitySlot()
    {
    }

    public BeastAbilitySlot(int unitId, int abilityId) => Init(unitId, abilityId);

    public int AbilityID { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.AbilityId;

    /// <summary>
    /// Init then writes the field directly, so building or cloning announces nothing, yet still
    /// reports a packed state change. ReadSlot goes through StoredValue, so a differing value read
    /// later is announced.
    /// </summary>
    protected override bool AnnouncesFirstValue => false;
}

/// <summary>The ability equipped on a hero.</summary>
public sealed class HeroAbilitySlot : ValueSlot<HeroAbilitySlot, HeroAbilitySlotPkg>
{
    public HeroAbilitySlot()
    {
    }

    public HeroAbilitySlot(int heroId, int abilityId) => Init(heroId, abilityId);

    public int AbilityID { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.AbilityId;

    protected override bool AnnouncesFirstValue => false;
}

/// <summary>The ability equipped on a spell.</summary>
public sealed class SpellAbilitySlot : ValueSlot<SpellAbilitySlot, SpellAbilitySlotPkg>
{
    public SpellAbilitySlot()
    {
    }

    public SpellAbilitySlot(int spellId, int abilityId) => Init(spellId, abilityId);

    public int AbilityID { get => StoredValue; set => StoredValue = value; }

    protected override KJProperty? AnnouncedAs => KJProperty.AbilityId;

    protected override bool AnnouncesFirstValue => false;
}
