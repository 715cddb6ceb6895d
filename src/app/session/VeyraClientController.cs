namespace KJGame.App;

/// <summary>Owns the connection indicator on behalf of the game's interface layer.</summary>
public sealed class VeyraClientController(VeyraClientView view) : IPoolable
{
    public void ClearedFromPool() => view.ClearedFromPool();
}
