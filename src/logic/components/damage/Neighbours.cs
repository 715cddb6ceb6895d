namespace KJGame.Logic.Components;

/// <summary>
/// The objects of one kind around another, in a borrowed buffer. A hit can set off an ability that searches in its
/// turn, so each search needs a buffer of its own until it is disposed.
/// </summary>
internal readonly ref struct Neighbours
{
    private const int Capacity = 512;

    [ThreadStatic]
    private static Stack<VillageObject[]>? _spareBuffers;

    private readonly VillageObject[] _buffer;
    private readonly int _count;

    public Neighbours(VillageObject centre, Village village, int kind, int radius, int minRadius = 0, bool withCentre = false)
    {
        _buffer = SpareBuffers.TryPop(out VillageObject[]? spare) ? spare : new VillageObject[Capacity];
        _count = VillageObjectFuncTemplates.AddNeighbors(
            centre, radius, minRadius, village.VillageObjects.GetRow(kind), _buffer);
        if (withCentre && kind == centre.KindId && _count < Capacity)
        {
            _buffer[_count++] = centre;
        }
    }

    private static Stack<VillageObject[]> SpareBuffers => _spareBuffers ??= new Stack<VillageObject[]>();

    public Span<VillageObject>.Enumerator GetEnumerator() => _buffer.AsSpan(0, _count).GetEnumerator();

    public void Dispose()
    {
        Array.Clear(_buffer, 0, _count);
        SpareBuffers.Push(_buffer);
    }
}
