/*
 * Keeps a short list sorted as it is filled, in an array allocated once and reused from search to
 * search. Add puts each candidate in its place and lets the worst fall off the end, Entries shows
 * the filled part, and Clear starts the next search. Limit may narrow the list but not exceed the
 * array.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// The best few candidates of a target search, best first; among equals the earlier arrival stays ahead.
/// </summary>
public sealed class TargetRanking(int size)
{
    private readonly Entry[] _entries = new Entry[size];
    private int _limit = size;

    public int Count { get; private set; }

    /// <summary>The entries in use.</summary>
    public ReadOnlySpan<Entry> Entries => _entries.AsSpan(0, Count);

    public int Limit
    {
        get => _limit;
        set => _limit = value <= _entries.Length
            ? value
            : throw new OutOfMemoryException($"Max limit is: {_entries.Length}");
    }

    public void Clear() => Count = 0;

    public void SetLimitToMax() => _limit = _entries.Length;

    public void Add(VillageObject target, int score, int subScore)
    {
        int place = Count;
        // Stops at an equal entry, which keeps the earlier arrival ahead.
        while (place > 0 && _entries[place - 1].IsWorseThan(score, subScore))
        {
            place--;
        }

        if (place >= _limit)
        {
            return;
        }

        // With limit 3 and scores 9, 5, 2, a new 5 of equal sub-score gets place 2; the count
        // stays 3, nothing is shifted, and the 2 is overwritten.
        Count = Math.Min(Count + 1, _limit);
        Array.Copy(_entries, place, _entries, place + 1, Count - 1 - place);
        // Entry takes the sub-score before the score, the reverse of Add.
        _entries[place] = new Entry(target, subScore, score);
    }

    public void PrintRank()
    {
        int lowest = Count == 0 ? int.MaxValue : _entries[Count - 1].Score;
        Console.WriteLine($"================================ limit: {_limit} lowest: {lowest}");
        foreach (Entry entry in _entries)
        {
            Console.WriteLine(entry.Target is null ? "-" : $"{entry.Target.Name}:{entry.Score}");
        }
    }

    /// <summary>A candidate. Higher scores are better; the sub-score breaks ties.</summary>
    public readonly record struct Entry(VillageObject Target, int SubScore, int Score)
    {
        internal bool IsWorseThan(int score, int subScore) => Score < score || (Score == score && SubScore < subScore);
    }
}
