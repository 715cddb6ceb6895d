namespace KJGame.Core;

/// <summary>
/// An object's copies of its valued property changes: those its queued events refer to, and spare ones to refill.
/// A snapshot that takes the queued events takes their copies along and hands back those of its previous filling,
/// which nobody reads once the snapshot has come back to be refilled. So a queued change keeps the values of its
/// own moment, and steady play makes no new copies.
/// </summary>
/// <remarks>The copies are linked through themselves, so that handing them about allocates nothing.</remarks>
public sealed class KJChangeCopies
{
    private KJPropertyChangedEventArgs? _spares;
    private KJPropertyChangedEventArgs? _queued;

    /// <summary>The number of copies that the queued events refer to.</summary>
    public int QueuedCount { get; private set; }

    /// <summary>The arguments to queue: a copy of refilled ones, the shared ones themselves.</summary>
    public KJPropertyChangedEventArgs Freeze(KJPropertyChangedEventArgs args)
    {
        if (!args.IsRefilled)
        {
            return args;
        }

        KJPropertyChangedEventArgs copy = RefillSpare(args) ?? args.Frozen();
        copy.NextCopy = _queued;
        _queued = copy;
        QueuedCount++;
        return copy;
    }

    /// <summary>The queue has been emptied without a snapshot taking it: its copies are spare again.</summary>
    public void Release()
    {
        _spares = Append(_queued, _spares);
        _queued = null;
        QueuedCount = 0;
    }

    /// <summary>Hands the queued copies over and takes back the earlier ones of whoever receives them.</summary>
    /// <param name="earlier">The first of the copies the receiver had from its previous filling, or none.</param>
    /// <returns>The first of the copies the receiver now holds.</returns>
    public KJPropertyChangedEventArgs? Exchange(KJPropertyChangedEventArgs? earlier)
    {
        KJPropertyChangedEventArgs? handed = _queued;
        _queued = null;
        QueuedCount = 0;
        _spares = Append(earlier, _spares);
        return handed;
    }

    private static KJPropertyChangedEventArgs? Append(KJPropertyChangedEventArgs? first, KJPropertyChangedEventArgs? rest)
    {
        if (first is null)
        {
            return rest;
        }

        KJPropertyChangedEventArgs last = first;
        while (last.NextCopy is { } next)
        {
            last = next;
        }

        last.NextCopy = rest;
        return first;
    }

    private KJPropertyChangedEventArgs? RefillSpare(KJPropertyChangedEventArgs args)
    {
        KJPropertyChangedEventArgs? before = null;
        for (KJPropertyChangedEventArgs? spare = _spares; spare is not null; before = spare, spare = spare.NextCopy)
        {
            if (args.TryCopyTo(spare))
            {
                if (before is null)
                {
                    _spares = spare.NextCopy;
                }
                else
                {
                    before.NextCopy = spare.NextCopy;
                }

                spare.NextCopy = null;
                return spare;
            }
        }

        return null;
    }
}
