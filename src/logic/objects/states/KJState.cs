namespace KJGame.Logic.Objects;

/// <summary>
/// Base of every simulation state. A state holds no data: one instance serves every owner in every simulation.
/// </summary>
public abstract class KJState<T> : State<T>
{
    private readonly bool _answers;

    protected KJState()
    {
        Executes = GetType().GetMethod(nameof(Execute), [typeof(T)])?.DeclaringType != typeof(KJState<T>);
        _answers = GetType().GetMethod(nameof(OnMessage), [typeof(T), typeof(Telegram)])?.DeclaringType
            != typeof(KJState<T>);
    }

    /// <summary>
    /// Whether the class gives <see cref="Execute"/> a body of its own. Many states only wait for a message, and a
    /// state machine that runs such states alone does nothing in its tick.
    /// </summary>
    public bool Executes { get; }

    public override void Enter(T entity)
    {
    }

    public override void Execute(T entity)
    {
    }

    public override void Exit(T entity)
    {
    }

    /// <summary>
    /// The messages that <see cref="OnMessage"/> may act on or consume, a bit per message id (see
    /// <see cref="KJGameMsgs.Mask"/>); it answers false to any other and leaves it be. A state without a handler of
    /// its own hears none, one with a handler every message unless it names them.
    /// </summary>
    public virtual ulong HeardMessages => _answers ? KJGameMsgs.AnyMessage : KJGameMsgs.NoMessage;

    /// <summary>Returns whether the telegram was consumed.</summary>
    public virtual bool OnMessage(T entity, Telegram telegram) => false;

    public virtual void OnAlive(T entity)
    {
    }

    public virtual void OnDead(T entity)
    {
    }
}
