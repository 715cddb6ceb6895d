namespace KJGame.Logic.Components;

/// <summary>
/// The objects of one kind around another, in a borrowed buffer. A hit can set off an ability that searches in its
/// turn, so each search needs a buffer of its own until it is disposed.
/// </summary>
internal readonly ref struct Neighbours
{
    [ThreadStatic]
    private static Stack<List<VillageObject>>? _spareBuffers;

    private readonly List<VillageObject> _found;

    /// <param name="withCentre">Appends the centre itself, when it is of the kind searched for.</param>
    public Neighbours(
        VillageObject centre, Village village, int kind, int radius, int minRadius = 0, bool withCentre = false)
    {
        _found = SpareBuffers.TryPop(out List<VillageObject>? spare) ? spare : [];
        VillageObjectCollection table = village.VillageObjects;
        VillageObject?[] row = table.GetRow(kind);
        foreach (int column in new NearbyColumns(table, kind, centre.Transform.Pos, radius))
        {
            if (row[column] is { } other
                && other.Id != centre.Id
                && other.VillageObjectOverlaps(centre.Transform.Pos, radius, minRadius))
            {
                _found.Add(other);
            }
        }

        if (withCentre && kind == centre.KindId)
        {
            _found.Add(centre);
        }
    }

    private static Stack<List<VillageObject>> SpareBuffers => _spareBuffers ??= [];

    public List<VillageObject>.Enumerator GetEnumerator() => _found.GetEnumerator();

    public void Dispose()
    {
        _found.Clear();
        SpareBuffers.Push(_found);
    }
}
