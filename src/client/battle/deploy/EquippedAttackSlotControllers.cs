/*
 * Supplies the command that each kind of slot deploys with. The base's Spawn calls GetSpawnCommand
 * once the place and the amount have passed, then schedules the result for the next tick. Each
 * override takes a pooled command from At, with the point already set, and adds the slot's id.
 */
namespace KJGame.Client.Battle;

/// <summary>Deploys a troop.</summary>
public sealed class CharacterEquippedAttackSlotController(
    EquippedAttackSlot slot, EquippedAttackSlotView view, EquippedArmyAttackController equippedArmy)
    : EquippedAttackSlotController(slot, view, equippedArmy)
{
    protected override DeployCommand GetSpawnCommand(Vector2 worldPosition)
    {
        // At cuts the fractions of the logic point, so 12.9 and 7.2 become 12 and 7. One touch
        // deploys one troop.
        var command = At<PlaceCharacterCommand>(worldPosition);
        (command.SlotId, command.Amount) = (Model.Id, 1);
        return command;
    }
}

/// <summary>Deploys a beast.</summary>
public sealed class BeastEquippedAttackSlotController(
    EquippedAttackSlot slot, EquippedAttackSlotView view, EquippedArmyAttackController equippedArmy)
    : EquippedAttackSlotController(slot, view, equippedArmy)
{
    protected override DeployCommand GetSpawnCommand(Vector2 worldPosition)
    {
        // The command comes from a pool, so the slot and the amount are both written on every
        // deploy.
        var command = At<PlaceBeastCommand>(worldPosition);
        (command.SlotId, command.Amount) = (Model.Id, 1);
        return command;
    }
}

/// <summary>Casts a spell.</summary>
public sealed class SpellEquippedAttackSlotController(
    EquippedAttackSlot slot, EquippedAttackSlotView view, EquippedArmyAttackController equippedArmy)
    : EquippedAttackSlotController(slot, view, equippedArmy)
{
    protected override DeployCommand GetSpawnCommand(Vector2 worldPosition)
    {
        var command = At<CastSpellCommand>(worldPosition);
        // A cast carries no amount, just the slot and the point.
        command.SlotId = Model.Id;
        return command;
    }
}

/// <summary>Deploys a hero, whose ability then has a button of its own.</summary>
public sealed class HeroEquippedAttackSlotController : EquippedAttackSlotController
{
    public HeroEquippedAttackSlotController(
        EquippedAttackSlot slot, EquippedAttackSlotView view, EquippedArmyAttackController equippedArmy)
        : base(slot, view, equippedArmy)
    {
        // The ability parts exist on the hero types alone, hence the casts; another kind of slot
        // or view would throw here.
        var hero = (HeroEquippedAttackSlot)slot;
        var heroView = (HeroEquippedAttackSlotView)view;
        // Passes this controller on after the base constructor has set Model and View, so both can
        // be read through it.
        ActivateAbilitySlotController = new(hero.ActivateAbilitySlot, heroView.ActivateAbilitySlotView, this);
    }

    public ActivateAbilitySlotController ActivateAbilitySlotController { get; }

    /// <summary>
    /// Opens the protected Scene to other classes.
    /// </summary>
    public GameSceneController GameScene => Scene;

    protected override DeployCommand GetSpawnCommand(Vector2 worldPosition)
    {
        var command = At<PlaceHeroCommand>(worldPosition);
        command.SlotId = Model.Id;
        return command;
    }
}
