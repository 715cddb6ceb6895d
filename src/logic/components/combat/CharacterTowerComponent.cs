/*
 * Keeps a crew of defender characters on a building and passes the building's attacks on to them.
 * TowerCrew fills the list when the building is fit for a crew, and death, construction,
 * deactivation or a reset empties it. While there is a target, Tick holds the defenders alert, and
 * each attack orders one of them to shoot. The list and the turn index belong together, so change
 * the crew through SpawnDefenders and ClearDefenders.
 */
namespace KJGame.Logic.Components;

/// <summary>A tower manned by defenders, who take turns to shoot at the tower's target.</summary>
public sealed class CharacterTowerComponent : BuildingAttackComponent
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(KJGameMsgs.Msg_TargetChanged);

    public const int ID = 44;

    private readonly List<Character> _defenders = new(4);
    /// <summary>
    /// Stays below the count of defenders, since it wraps after each shot and returns to 0 when the
    /// crew is cleared.
    /// </summary>
    private int _nextDefenderIndex;
    private bool _defendersAlerted;
    /// <summary>
    /// Set by a shot and cleared by a stop, so that Tick cancels the attacks once after the target
    /// is lost, not on each idle tick.
    /// </summary>
    private bool _orderedDefendersToAttack;

    public override int ComponentID => ID;

    public override string ComponentName => "char_tower_comp";

    public IReadOnlyList<Character> Defenders => _defenders;

    /// <summary>
    /// The empty list is part of the test because several events can ask for a crew; a request
    /// while one stands does nothing.
    /// </summary>
    private bool SpawnDefendersValid =>
        Enabled
        && Building is { Placed: true, IsValidTile: true, Active: true }
        && _defenders.Count == 0
        && Village.IsNetworkClient;

    public override void Tick(int ctick)
    {
        base.Tick(ctick);
        if (AttackableTarget is not null)
        {
            AlertDefenders();
            return;
        }

        if (_orderedDefendersToAttack)
        {
            StopDefendersAttack();
        }

        UnAlertDefenders();
    }

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_TargetChanged)
        {
            return false;
        }

        // An order given for the old target is called off here, as Tick stops the defenders only
        // when there is no target at all.
        StopDefendersAttack();
        return true;
    }

    public override void OnDead()
    {
        base.OnDead();
        ClearDefenders();
    }

    public void UpdateDefendersTarget()
    {
        foreach (Character defender in _defenders)
        {
            defender.RequireComponent<TargetComponent>().Target = TargetComp.Target;
        }
    }

    public override void Start() => SpawnDefenders();

    /// <summary>The defenders turn one after another: each waits until the one before faces the target.</summary>
    protected override bool AimAtTarget(VillageObject target)
    {
        foreach (Character defender in _defenders)
        {
            if (!defender.RotateFacingTowardPosition(target.Transform.Pos))
            {
                return false;
            }
        }

        // An empty crew also counts as aimed; DefendersAttack then returns without a shot.
        return true;
    }

    protected override void PreAttack(int tick)
    {
        base.PreAttack(tick);
        ActionFrame(tick);
    }

    protected override void ActionFrameInternal(int tick) => DefendersAttack(tick);

    protected override void ActionFrameInternalCanceled(int tick) => UnAlertDefenders();

    protected override void Building_ConstructionBegan(object? sender, EventArgs args)
    {
        base.Building_ConstructionBegan(sender, args);
        ClearDefenders();
    }

    protected override void Building_ConstructionFinished(object? sender, EventArgs args)
    {
        // The base call refreshes Enabled, which SpawnDefenders tests, so it has to come first.
        base.Building_ConstructionFinished(sender, args);
        SpawnDefenders();
    }

    protected override void Building_ConstructionCanceled(object? sender, EventArgs args)
    {
        base.Building_ConstructionCanceled(sender, args);
        SpawnDefenders();
    }

    public override void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            // The guarded cases must stay on top: Active turning false stops here and clears,
            // while Active turning true fails the guard and reaches the spawning case below.
            case KJProperty.Active when !Building.Active:
            case KJProperty.Placed when !Building.Placed:
                ClearDefenders();
                break;
            case KJProperty.Active or KJProperty.Placed or KJProperty.IsValidTile:
                SpawnDefenders();
                break;
            case KJProperty.AttackMode:
                // Clearing first is what lets the spawn through, as it needs an empty list; the
                // new crew then follows the new mode's columns.
                ClearDefenders();
                SpawnDefenders();
                break;
        }
    }

    public override void ResetComponent()
    {
        ClearDefenders();
        _defendersAlerted = false;
        _orderedDefendersToAttack = false;
        base.ResetComponent();
    }

    private void SpawnDefenders()
    {
        if (SpawnDefendersValid)
        {
            TowerCrew.Spawn(Building, TargetComp.PreferredTargetComp, _defenders);
        }
    }

    private void ClearDefenders()
    {
        foreach (Character defender in _defenders)
        {
            // A defender that now has another owner is dropped from the list but stays in the
            // village.
            if (defender.PossessedOwnerId == Building.Id)
            {
                Village.VillageObjects.Remove(defender);
            }
        }

        // The next crew may be smaller.
        _defenders.Clear();
        _nextDefenderIndex = 0;
    }

    private void DefendersAttack(int tick)
    {
        if (TargetComp.Target is not { } target || _defenders.Count == 0)
        {
            return;
        }

        Character defender = _defenders[_nextDefenderIndex];
        defender.AttackAt(target, tick);
        // With three defenders the turns run 0, 1, 2, 0.
        _nextDefenderIndex = (_nextDefenderIndex + 1) % _defenders.Count;
        // Undoes the pause that SetAlerted put on the defender, or its attack animation would
        // stand still.
        defender.AnimationComp.Paused = false;
        _orderedDefendersToAttack = true;
    }

    private void StopDefendersAttack()
    {
        foreach (Character defender in _defenders)
        {
            defender.CancelAttackAt();
        }

        _orderedDefendersToAttack = false;
    }

    private void AlertDefenders() => SetAlerted(true);

    private void UnAlertDefenders() => SetAlerted(false);

    /// <summary>Alerted defenders hold the first frame of their attack until it is their turn.</summary>
    private void SetAlerted(bool alerted)
    {
        // Tick asks for a state on each tick; without this test the animation would be started
        // over every time.
        if (_defendersAlerted == alerted)
        {
            return;
        }

        foreach (Character defender in _defenders)
        {
            defender.AnimationComp.Play(alerted ? AnimationComponent.Attack : AnimationComponent.Idle, false);
            defender.AnimationComp.Paused = alerted;
        }

        _defendersAlerted = alerted;
    }
}
