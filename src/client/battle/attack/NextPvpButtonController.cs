namespace KJGame.Client.Battle;

/// <summary>Pays for another opponent, as long as the attack has not begun.</summary>
public sealed class NextPvpButtonController
{
    private readonly AttackController _attack;

    public NextPvpButtonController(NextPvpButtonView view, AttackController attack)
    {
        _attack = attack;
        view.Button.onClick.AddListener(AttackOnClick);
    }

    private void AttackOnClick()
    {
        if (_attack.IsTestAttack)
        {
            _attack.MsgController.NegativeMsg("Button disabled in edit mode");
        }
        else if (_attack.VillageRestController.VillageRestStarted)
        {
            _attack.VillageRestController.PrintVillageRestAttackDisabledMessage();
        }
        else if (_attack.State == AttackState.PreAttack)
        {
            _attack.Scene.PlayTapSound();
            Matchmaking.Search(
                _attack.Scene, _attack.ToolsModel.Attacker, () => _attack.State = AttackState.SearchingForOpponent);
        }
    }
}
