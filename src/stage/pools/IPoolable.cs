namespace KJGame.Stage;

/// <summary>A pooled object that holds something it must release when its pool throws it away.</summary>
public interface IPoolable
{
    void ClearedFromPool();
}
