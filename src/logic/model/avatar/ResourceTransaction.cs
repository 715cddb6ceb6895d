namespace KJGame.Logic.Model;

/// <summary>Takes a resource for an action, and gives it back if the action fails.</summary>
public readonly struct ResourceTransaction(Avatar avatar, string? resource, int amount)
{
    public void Execute(Action action) => Execute(_ => action(), 0);

    public void Execute(Action<int> action, int tick)
    {
        avatar.UseResource(resource, amount);
        try
        {
            action(tick);
        }
        catch
        {
            avatar.UndoUseResource(resource, amount);
            throw;
        }
    }
}
