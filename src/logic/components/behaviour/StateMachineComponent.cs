namespace KJGame.Logic.Components;

/// <summary>Runs its owner's global and current state within the component tick order; a freeze halts both.</summary>
public abstract class StateMachineComponent<T> : StatsAwareComponent
    where T : VillageObject
{
    public override string ComponentName => "FSM";

    /// <summary>The running state. Setting it runs neither an exit nor an entry.</summary>
    public KJState<T>? CurrentState
    {
        get;
        set => Switch(ref field, value);
    }

    public KJState<T>? PreviousState { get; set; }

    public KJState<T>? GlobalState
    {
        get;
        set => Switch(ref field, value);
    }

    /// <summary>What the two states hear: a telegram with another message passes both by.</summary>
    public override ulong HeardMessages =>
        (CurrentState?.HeardMessages ?? KJGameMsgs.NoMessage) | (GlobalState?.HeardMessages ?? KJGameMsgs.NoMessage);

    /// <summary>Without a state that executes, a tick does nothing: a fallen unit only waits to be removed.</summary>
    internal override bool IsIdle => GlobalState is not { Executes: true } && CurrentState is not { Executes: true };

    private T Owner => (T)VillageObject;

    public void ChangeState(KJState<T> newState)
    {
        PreviousState = CurrentState;
        CurrentState?.Exit(Owner);
        CurrentState = newState;
        newState.Enter(Owner);
    }

    public void RevertToPreviousState() =>
        ChangeState(PreviousState ?? throw new InvalidOperationException("There is no previous state."));

    public bool IsInState(KJState<T> state) => ReferenceEquals(state, CurrentState);

    public override void Tick(int ctick)
    {
        GlobalState?.Execute(Owner);
        CurrentState?.Execute(Owner);
    }

    public override bool HandleMessage(Telegram telegram) =>
        CurrentState?.OnMessage(Owner, telegram) == true || GlobalState?.OnMessage(Owner, telegram) == true;

    public override void OnAlive()
    {
        CurrentState?.OnAlive(Owner);
        GlobalState?.OnAlive(Owner);
    }

    public override void OnDead()
    {
        CurrentState?.OnDead(Owner);
        GlobalState?.OnDead(Owner);
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            Enabled = !Stats.Is(Stat.Freeze_now);
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        CurrentState = null;
        PreviousState = null;
        GlobalState = null;
    }

    // A settled owner's walk passes the idle component by; unsettled, it takes the component in again, at once if the
    // walk has yet to reach its place.
    /// <summary>
    /// Puts a state in its place, wakes the owner's walk if the machine now has work to do, and tells the owner when
    /// the machine hears other messages now.
    /// </summary>
    private void Switch(ref KJState<T>? place, KJState<T>? state)
    {
        bool wasIdle = IsIdle;
        ulong heard = HeardMessages;
        place = state;
        if (wasIdle && !IsIdle)
        {
            AttachedTo?.Unsettle();
        }

        if (HeardMessages != heard)
        {
            AttachedTo?.Rehear(this);
        }
    }
}

/// <summary>The state machine of a defence.</summary>
public sealed class BuildingStateMachineComponent : StateMachineComponent<Building>
{
    public const int ID = 4;

    public override int ComponentID => ID;
}

/// <summary>The state machine of a character in any of its roles.</summary>
public sealed class CharacterStateMachineComponent : StateMachineComponent<Character>
{
    public const int ID = 29;

    public override int ComponentID => ID;
}

/// <summary>The state machine of a hero.</summary>
public sealed class HeroStateMachineComponent : StateMachineComponent<Hero>
{
    public const int ID = 55;

    public override int ComponentID => ID;
}
