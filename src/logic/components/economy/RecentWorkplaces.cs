namespace KJGame.Logic.Components;

/// <summary>The last few objects that a village's villagers chose, so that they do not all crowd one.</summary>
public sealed class RecentWorkplaces
{
    private readonly int[] _villageObjectHistory = new int[4];
    private int _historyIndex;

    public bool Contains(int gameId) => _villageObjectHistory.AsSpan().Contains(gameId);

    public void Add(int gameId)
    {
        _historyIndex = (_historyIndex + 1) % _villageObjectHistory.Length;
        _villageObjectHistory[_historyIndex] = gameId;
    }
}
