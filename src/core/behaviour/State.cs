namespace KJGame.Core;

/// <summary>One state of an owner. States are shared between owners, so they keep nothing themselves.</summary>
public abstract class State<TEntity>
{
    public virtual void Enter(TEntity entity)
    {
    }

    public virtual void Execute(TEntity entity)
    {
    }

    public virtual void Exit(TEntity entity)
    {
    }
}
