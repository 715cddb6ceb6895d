namespace KJGame.Client.Battle;

/// <summary>Deploys a troop.</summary>
public sealed class CharacterEquippedAttackSlotController(EquippedAttackSlotView view, GameSceneController scene)
    : EquippedAttackSlotController(view, scene)
{
    protected override DeployCommand GetSpawnCommand()
    {
        var command = Command.GetInstance<PlaceCharacterCommand>();
        (command.SlotId, command.Amount) = (Model.Id, 1);
        return command;
    }
}

/// <summary>Deploys a beast.</summary>
public sealed class BeastEquippedAttackSlotController(EquippedAttackSlotView view, GameSceneController scene)
    : EquippedAttackSlotController(view, scene)
{
    protected override DeployCommand GetSpawnCommand()
    {
        var command = Command.GetInstance<PlaceBeastCommand>();
        (command.SlotId, command.Amount) = (Model.Id, 1);
        return command;
    }
}

/// <summary>Casts a spell.</summary>
public sealed class SpellEquippedAttackSlotController(EquippedAttackSlotView view, GameSceneController scene)
    : EquippedAttackSlotController(view, scene)
{
    protected override DeployCommand GetSpawnCommand()
    {
        var command = Command.GetInstance<CastSpellCommand>();
        command.SlotId = Model.Id;
        return command;
    }
}

/// <summary>Deploys a hero, and then fires the hero's ability.</summary>
public sealed class HeroEquippedAttackSlotController : EquippedAttackSlotController
{
    public HeroEquippedAttackSlotController(EquippedAttackSlotView view, GameSceneController scene)
        : base(view, scene) => scene.OnTap(view.AbilityButton, ActivateAbility);

    protected override DeployCommand GetSpawnCommand()
    {
        var command = Command.GetInstance<PlaceHeroCommand>();
        command.SlotId = Model.Id;
        return command;
    }

    private void ActivateAbility()
    {
        var hero = (HeroEquippedAttackSlot)Model;
        if (!hero.ActivateAbilitySlot.Enable)
        {
            Scene.Msgs.NegativeMsg(hero.ActivateAbilitySlot.DisabledReason);
            return;
        }

        var command = Command.GetInstance<ActivateHeroAbilityCommand>();
        command.HeroDataId = hero.HeroDataId;
        Scene.Scheduler.ScheduleNextTick(command, hero.Avatar.Id, sendMsgOverNetwork: true);
        hero.ActivateAbilitySlot.Enable = false;
    }
}
