namespace KJGame.Core;

/// <summary>
/// An object's copies of its valued property changes: those its queued events refer to, and spare ones to refill.
/// A snapshot that takes the queued events takes their copies along and hands back those of its previous filling,
/// which nobody reads once the snapshot has come back to be refilled. So a queued change keeps the values of its
/// own moment, and steady play makes no new copies.
/// </summary>
public sealed class KJChangeCopies
{
    private readonly List<KJPropertyChangedEventArgs> _spares = [];
    private List<KJPropertyChangedEventArgs> _queued = [];

    /// <summary>The number of copies that the queued events refer to.</summary>
    public int QueuedCount => _queued.Count;

    /// <summary>The arguments to queue: a copy of refilled ones, the shared ones themselves.</summary>
    public KJPropertyChangedEventArgs Freeze(KJPropertyChangedEventArgs args)
    {
        if (!args.IsRefilled)
        {
            return args;
        }

        KJPropertyChangedEventArgs copy = RefillSpare(args) ?? args.Frozen();
        _queued.Add(copy);
        return copy;
    }

    /// <summary>The queue has been emptied without a snapshot taking it: its copies are spare again.</summary>
    public void Release()
    {
        _spares.AddRange(_queued);
        _queued.Clear();
    }

    /// <summary>Hands the queued copies over and takes back the earlier ones of whoever receives them.</summary>
    /// <param name="earlier">The copies the receiver had from its previous filling, or none.</param>
    /// <returns>The copies the receiver now holds.</returns>
    public List<KJPropertyChangedEventArgs> Exchange(List<KJPropertyChangedEventArgs>? earlier)
    {
        List<KJPropertyChangedEventArgs> handed = _queued;
        _queued = earlier ?? [];
        Release();
        return handed;
    }

    private KJPropertyChangedEventArgs? RefillSpare(KJPropertyChangedEventArgs args)
    {
        for (int at = _spares.Count - 1; at >= 0; at--)
        {
            KJPropertyChangedEventArgs spare = _spares[at];
            if (args.TryCopyTo(spare))
            {
                _spares[at] = _spares[^1];
                _spares.RemoveAt(_spares.Count - 1);
                return spare;
            }
        }

        return null;
    }
}
