using System.Buffers;

namespace KJGame.Logic.Objects;

/// <summary>
/// Borrowed room for the victims of one blast. Hitting one of them can set off another search, which would overwrite
/// a shared array in the middle of the walk.
/// </summary>
internal readonly ref struct VictimBuffer
{
    private const int Capacity = 512;

    private readonly VillageObject[] _slots;

    private VictimBuffer(VillageObject[] slots)
    {
        _slots = slots;
    }

    /// <summary>The room for a search to fill.</summary>
    public Span<VillageObject?> Slots => new(_slots);

    public static VictimBuffer Rent() => new(ArrayPool<VillageObject>.Shared.Rent(Capacity));

    /// <summary>Sorts nearest first. Ties keep their order: replays depend on it.</summary>
    public static void SortByDistance(Span<VillageObject> victims, VillageObject centre)
    {
        VillageObjectDistComparer comparer = centre.Village.DistanceComparer;
        comparer.Position = centre.Transform.Pos;
        for (int next = 1; next < victims.Length; next++)
        {
            for (int i = next; i > 0 && comparer.Compare(victims[i], victims[i - 1]) < 0; i--)
            {
                (victims[i], victims[i - 1]) = (victims[i - 1], victims[i]);
            }
        }
    }

    public Span<VillageObject> First(int count) => _slots.AsSpan(0, count);

    public void Dispose() => ArrayPool<VillageObject>.Shared.Return(_slots, clearArray: true);
}
