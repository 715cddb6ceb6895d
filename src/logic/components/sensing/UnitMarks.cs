namespace KJGame.Logic.Components;

/// <summary>One value for every place in a village's table that can hold a character or a hero.</summary>
internal sealed class UnitMarks<T> where T : struct
{
    private readonly T[] _characters = new T[LogicConstants.GetMaxCapacityPerKind(VillageObjectKind.Character)];
    private readonly T[] _heroes = new T[LogicConstants.GetMaxCapacityPerKind(VillageObjectKind.Hero)];

    public ref T this[VillageObject unit] => ref OfKind(unit.KindId)[unit.ColumnIndex];

    public T[] OfKind(int kind) => kind switch
    {
        VillageObjectKind.Character => _characters,
        VillageObjectKind.Hero => _heroes,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only units are sensed."),
    };

    public void Clear()
    {
        Array.Clear(_characters);
        Array.Clear(_heroes);
    }
}
