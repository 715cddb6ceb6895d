namespace KJGame.Logic.Components;

/// <summary>Per stat, an amount to add and a percentage to add on top of the base value.</summary>
public sealed class StatModifier(int id = StatModifier.sInvalidModifierId)
{
    public const int sInvalidModifierId = 0;
    public const int AddIndex = 0;
    public const int MultIndex = 1;

    public int Id { get; } = id;

    public int[] Add { get; } = new int[StatUtils.Count];

    public int[] Mult { get; } = new int[StatUtils.Count];

    /// <summary>The additions at <see cref="AddIndex"/>, the percentages at <see cref="MultIndex"/>.</summary>
    public int[] this[int index] => index switch
    {
        AddIndex => Add,
        MultIndex => Mult,
        _ => throw new IndexOutOfRangeException(),
    };

    public void SetAdd(Stat stat, int value) => Add[(int)stat] = value;

    public void SetMult(Stat stat, int value) => Mult[(int)stat] = value;

    public int GetAdd(Stat stat) => Add[(int)stat];

    public int GetMult(Stat stat) => Mult[(int)stat];

    public int SumAdd(Stat stat, int value) => value + GetAdd(stat);

    public int SumMult(Stat stat, int value) => value + GetMult(stat);

    public void Reset()
    {
        Array.Clear(Add);
        Array.Clear(Mult);
    }
}
