namespace KJGame.Content.Tables;

/// <summary>A row of a file, counted from 1 as an editor shows it, and the name of the item there.</summary>
internal readonly record struct Place(string File, int Row, string? Item = null)
{
    public override string ToString() => $"{File}, row {Row}{(string.IsNullOrEmpty(Item) ? "" : $" ({Item})")}";
}

/// <summary>Gathers what is wrong with the content, so that one run of the build reports all of it.</summary>
internal sealed class Mistakes
{
    private readonly List<ContentException> _found = [];
    private readonly HashSet<(string File, string? Item, string Column, string Problem)> _reported = [];

    /// <summary>A wrong cell that an item's later levels inherit is reported once, where it stands.</summary>
    public void Add(Place place, string column, string problem)
    {
        if (_reported.Add((place.File, place.Item, column, problem)))
        {
            Add($"{place}, column {column}", problem);
        }
    }

    public void Add(string where, string problem) => _found.Add(new ContentException($"{where}: {problem}."));

    public void ThrowIfAny()
    {
        if (_found is not [])
        {
            throw new AggregateException(_found);
        }
    }
}
