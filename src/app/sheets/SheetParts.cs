namespace KJGame.App;

/// <summary>The fixed children of a renderer or image, of which the leading ones show the current parts.</summary>
internal sealed class SheetParts<T>(T[] all)
    where T : class, ISheetDisplay
{
    private int _activeCount;

    public T[] All => all;

    public Span<T> Active => all.AsSpan(0, _activeCount);

    /// <summary>Hands each child its part, and clears only those that the earlier parts had filled.</summary>
    public void Show(ReadOnlySpan<TextureObjectSprite> parts)
    {
        for (var i = parts.Length; i < _activeCount; i++)
        {
            all[i].Sprite = null;
        }

        _activeCount = Math.Min(parts.Length, all.Length);
        for (var i = 0; i < _activeCount; i++)
        {
            all[i].Sprite = parts[i];
        }

        if (parts.Length > all.Length)
        {
            throw new IndexOutOfRangeException(
                $"No {typeof(T).Name} is left for '{parts[all.Length].Name}': the template has {all.Length}.");
        }
    }

    public void Clear() => Show([]);

    public T? Find(string name)
    {
        foreach (var child in Active)
        {
            if (child.Sprite?.Name == name)
            {
                return child;
            }
        }

        return null;
    }
}
