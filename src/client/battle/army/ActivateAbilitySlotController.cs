/*
 * Turns a tap on the ability card into a command for the simulation. It keeps no state of its own:
 * Active and Enable live in the model, whose changes redraw the view. The model also clears
 * Enable, when the ability starts running or the hero dies.
 */
namespace KJGame.Client.Battle;

/// <summary>Fires a deployed hero's ability at the tap of its card, once; later taps say why it is spent.</summary>
public sealed class ActivateAbilitySlotController
{
    public ActivateAbilitySlotController(
        ActivateAbilitySlot model, ActivateAbilitySlotView view, HeroEquippedAttackSlotController heroSlot)
    {
        Model = model;
        View = view;
        HeroSlot = heroSlot;
        view.Button.onClick.AddListener(OnClick);
    }

    public ActivateAbilitySlot Model { get; }

    public ActivateAbilitySlotView View { get; }

    public HeroEquippedAttackSlotController HeroSlot { get; }

    public bool Active
    {
        get => Model.Active;
        set => Model.Active = value;
    }

    public bool Enable
    {
        get => Model.Enable;
        set => Model.Enable = value;
    }

    public void OnClick()
    {
        var scene = HeroSlot.GameScene;
        scene.PlayTapSound();
        if (!Enable)
        {
            // The model picks the text: the hero's death if it has died, otherwise that the
            // ability was already used.
            scene.Msgs.NegativeMsg(Model.DisabledReason);
            return;
        }

        var hero = Model.HeroSlot;
        var command = Command.GetInstance<ActivateHeroAbilityCommand>();
        command.HeroDataId = hero.HeroDataId;
        scene.Scheduler.ScheduleNextTick(command, hero.Avatar.Id, sendMsgOverNetwork: true);
        // Disabled at once, without waiting for the command to run on a later tick, so a quick
        // second tap cannot schedule it again.
        Enable = false;
    }
}
