namespace KJGame.Logic.Objects;

/// <summary>
/// Base of every simulation state. A state holds no data: one instance serves every owner in every simulation.
/// </summary>
public abstract class KJState<T> : State<T>
{
    public override void Enter(T entity)
    {
    }

    public override void Execute(T entity)
    {
    }

    public override void Exit(T entity)
    {
    }

    /// <summary>Returns whether the telegram was consumed.</summary>
    public virtual bool OnMessage(T entity, Telegram telegram) => false;

    public virtual void OnAlive(T entity)
    {
    }

    public virtual void OnDead(T entity)
    {
    }
}
