/*
 * Handles clicks on the button that skips an opponent. OnEnter and OnExit attach and detach the
 * handler; a click is checked against the state of the attack and then handed to Procedure.Attack,
 * which calls OnAccept on success.
 */
namespace KJGame.Client.Battle;

/// <summary>Pays for another opponent, as long as the attack has not begun.</summary>
public sealed class NextPvpButtonController(NextPvpButtonModel model, NextPvpButtonView view, AttackController attack)
{
    public NextPvpButtonModel Model { get; } = model;

    public NextPvpButtonView View { get; } = view;

    /// <summary>
    /// Must be paired with OnExit, which removes this same method; entering twice without it would
    /// add the handler twice.
    /// </summary>
    public void OnEnter() => View.Button.onClick.AddListener(AttackOnClick);

    public void OnExit() => View.Button.onClick.RemoveListener(AttackOnClick);

    private static MatchmakingCommand CreateMatchMakingCommand() => Command.GetInstance<MatchmakingCommand>();

    private void AttackOnClick()
    {
        // The first condition that holds decides. In any state but PreAttack a click that reaches
        // the last check does nothing.
        if (attack.IsTestAttack)
        {
            attack.MsgController.NegativeMsg("Button disabled in edit mode");
        }
        else if (attack.VillageRestController.VillageRestStarted)
        {
            attack.VillageRestController.PrintVillageRestAttackDisabledMessage();
        }
        else if (attack.State == AttackState.PreAttack)
        {
            attack.Scene.PlayTapSound();
            Procedure.Attack(
                attack.Scene,
                attack.ToolsModel.Attacker,
                checkAttackResource: true,
                checkDeployResource: true,
                onSuccess: OnAccept,
                onCancel: null,
                getEmmbededCommand: CreateMatchMakingCommand);
        }
    }

    /// <summary>The search is paid for and on its way: the next opponent's village comes with the transition.</summary>
    private void OnAccept()
    {
        // Set before the transition starts, so that a further click no longer passes the PreAttack
        // check and cannot begin a second search.
        attack.State = AttackState.SearchingForOpponent;
        attack.Scene.PlayTransition(fast: false);
    }
}
