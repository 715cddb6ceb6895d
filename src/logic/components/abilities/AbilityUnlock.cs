/*
 * Chooses and stores which ability a troop, beast, spell or hero has equipped on an avatar. For
 * maps the row's type to one of three shared instances, and each of these knows which slot
 * collection of the avatar to read and write. UnlockAbilityOfData holds the rule common to them:
 * it reads the slot through GetEquippedAbilityId, picks an ability name from the current and
 * previous level rows, and writes back through EquipAbility. All state lives in the avatar's
 * slots, so the caller only has to pass in the rows of the same unit at adjoining levels.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// The avatar's ability slots for one family of units, and the rule that fills them as levels are gained.
/// </summary>
public abstract class AbilityUnlock
{
    /// <summary>
    /// Returned when the avatar has no slot for the unit; UnlockAbilityOfData then treats the unit
    /// as having made no choice yet.
    /// </summary>
    public const int AbilityNotEquiped = -1;
    public const int InvalidLevel = -1;

    /// <summary>
    /// One instance of each serves all avatars because the subclasses have no fields; keep them
    /// stateless.
    /// </summary>
    private static readonly CharacterAbilityUnlock Characters = new();
    private static readonly SpellAbilityUnlock Spells = new();
    private static readonly HeroAbilityUnlock Heroes = new();

    public static AbilityUnlock For(IUpgradableData unit) => unit switch
    {
        CharacterData => Characters,
        SpellData => Spells,
        HeroData => Heroes,
        _ => throw new KeyNotFoundException($"'{unit.Name}' has no abilities."),
    };

    public abstract int GetEquippedAbilityId(Avatar avatar, IUpgradableData unit);

    public abstract void EquipAbility(Avatar avatar, IUpgradableData unit, int abilityId);

    /// <summary>Equips the ability of a newly reached level, keeping the choice between main and alternative.</summary>
    public void UnlockAbilityOfData(Level owner, IUpgradableData? previous, IUpgradableData current, int level)
    {
        int equippedId = GetEquippedAbilityId(owner.Avatar, current);
        // With nothing equipped yet, the main ability is taken only if the row asks for it;
        // otherwise the name stays null and no slot is touched.
        string? name = EquipAbilityOnUnlock(current) ? GetAbility(current) : null;
        // An existing choice overrides the default above, whatever EquipAbilityOnUnlock says. The
        // equipped id is compared with the previous level's main ability, because the slot still
        // holds an ability of that level. If they match, the unit moves to the current main
        // ability; any other equipped id counts as the alternative. A row without that ability
        // gives null, and the slot keeps what it had.
        if (previous is not null && equippedId != AbilityNotEquiped)
        {
            bool hadMain = equippedId == owner.Assets.Rows<AbilityData>().Find(GetAbility(previous))?.Id;
            name = hadMain ? GetAbility(current) : GetAltAbility(current);
        }

        if (name is null)
        {
            return;
        }

        AbilityData ability = owner.Assets.Rows<AbilityData>().Find(name)?.First ?? throw new NullReferenceException(
            $"Ability {name} not found in abilities.csv. Data: {current.GetType().Name} ");
        // The level counts from zero and ArmyLevel from one: an ability with ArmyLevel 3 is
        // equipped from level 2 on. Below that the slot is left as it was.
        if (level >= ability.ArmyLevel - 1)
        {
            EquipAbility(owner.Avatar, current, ability.Id);
        }
    }

    public static bool EquipAbilityOnUnlock(IUpgradableData unit) => unit.EquipAbilityOnUnlock;

    public static string? GetAbility(IUpgradableData unit) => unit.Ability;

    public static string? GetAltAbility(IUpgradableData unit) => unit.AltAbility;
}

/// <summary>The ability slots of troops and of beasts.</summary>
public sealed class CharacterAbilityUnlock : AbilityUnlock
{
    public override int GetEquippedAbilityId(Avatar avatar, IUpgradableData unit) => unit.UnitOfType switch
    {
        LogicConstants.UnitOfTypeNormal => avatar.UnitAbilities.GetSlot(unit.Id)?.AbilityID ?? AbilityNotEquiped,
        LogicConstants.UnitOfTypeSpecial => avatar.BeastAbilities.GetSlot(unit.Id)?.AbilityID ?? AbilityNotEquiped,
        _ => throw new NotImplementedException($"'{unit.Name}' is neither a troop nor a beast."),
    };

    public override void EquipAbility(Avatar avatar, IUpgradableData unit, int abilityId)
    {
        // Only the special type goes to the beast slots; the rest go to the troop slots.
        // UnlockAbilityOfData reads the slot first, so a type that is neither throws there before
        // anything is written.
        if (unit.UnitOfType == LogicConstants.UnitOfTypeSpecial)
        {
            EquipBeast(avatar, unit, abilityId);
            return;
        }

        if (avatar.UnitAbilities.GetSlot(unit.Id) is { } slot)
        {
            slot.AbilityID = abilityId;
        }
        else
        {
            avatar.UnitAbilities.Add(new UnitAbilitySlot(unit.Id, abilityId));
        }
    }

    private static void EquipBeast(Avatar avatar, IUpgradableData unit, int abilityId)
    {
        if (avatar.BeastAbilities.GetSlot(unit.Id) is { } slot)
        {
            slot.AbilityID = abilityId;
        }
        else
        {
            avatar.BeastAbilities.Add(new BeastAbilitySlot(unit.Id, abilityId));
        }
    }
}

/// <summary>The ability slots of spells.</summary>
public sealed class SpellAbilityUnlock : AbilityUnlock
{
    public override int GetEquippedAbilityId(Avatar avatar, IUpgradableData unit) =>
        avatar.SpellAbilities.GetSlot(unit.Id)?.AbilityID ?? AbilityNotEquiped;

    public override void EquipAbility(Avatar avatar, IUpgradableData unit, int abilityId)
    {
        // An existing slot is overwritten rather than joined by a second one, so the lookup by
        // unit id keeps a single answer.
        if (avatar.SpellAbilities.GetSlot(unit.Id) is { } slot)
        {
            slot.AbilityID = abilityId;
        }
        else
        {
            avatar.SpellAbilities.Add(new SpellAbilitySlot(unit.Id, abilityId));
        }
    }
}

/// <summary>The ability slots of heroes.</summary>
public sealed class HeroAbilityUnlock : AbilityUnlock
{
    public override int GetEquippedAbilityId(Avatar avatar, IUpgradableData unit) =>
        avatar.HeroAbilities.GetSlot(unit.Id)?.AbilityID ?? AbilityNotEquiped;

    public override void EquipAbility(Avatar avatar, IUpgradableData unit, int abilityId)
    {
        if (avatar.HeroAbilities.GetSlot(unit.Id) is { } slot)
        {
            slot.AbilityID = abilityId;
        }
        else
        {
            avatar.HeroAbilities.Add(new HeroAbilitySlot(unit.Id, abilityId));
        }
    }
}
