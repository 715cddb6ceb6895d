namespace KJGame.Core;

/// <summary>
/// The listeners of an object's property changes, told in the order they came, as an event's would be. Telling them
/// allocates nothing; adding and removing one swap in a new array with a compare-and-swap, so that listeners that come
/// and go on several threads at once never lose one another.
/// </summary>
/// <remarks>A field of its owner, never copied: it is a mutable struct.</remarks>
public struct KJPropertyChangedListeners
{
    // Never written after it is published: a change is told to the array that stood when it was raised, as with an
    // event, and a reader on another thread never sees one half-shifted.
    private KJPropertyChangedEventHandler[]? _handlers;

    public int Count => Volatile.Read(ref _handlers)?.Length ?? 0;

    public void Add(KJPropertyChangedEventHandler? handler)
    {
        if (handler is null)
        {
            return;
        }

        // A combined handler comes as a whole, each of its parts a listener of its own.
        KJPropertyChangedEventHandler[]? parts = handler.HasSingleTarget ? null : Singles(handler);
        KJPropertyChangedEventHandler[]? seen = Volatile.Read(ref _handlers);
        while (true)
        {
            KJPropertyChangedEventHandler[] next = (seen, parts) switch
            {
                (null, null) => [handler],
                (null, _) => parts,
                (_, null) => [.. seen, handler],
                _ => [.. seen, .. parts],
            };
            KJPropertyChangedEventHandler[]? found = Interlocked.CompareExchange(ref _handlers, next, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    /// <summary>Takes away the last run of listeners equal to the handler's, as removing it from an event would.</summary>
    public void Remove(KJPropertyChangedEventHandler? handler)
    {
        if (handler is null)
        {
            return;
        }

        KJPropertyChangedEventHandler[]? parts = handler.HasSingleTarget ? null : Singles(handler);
        ReadOnlySpan<KJPropertyChangedEventHandler> run = parts ?? new ReadOnlySpan<KJPropertyChangedEventHandler>(ref handler);
        KJPropertyChangedEventHandler[]? seen = Volatile.Read(ref _handlers);
        while (seen is not null)
        {
            int at = LastIndexOf(seen, run);
            if (at < 0)
            {
                return;
            }

            KJPropertyChangedEventHandler[]? next = seen.Length == run.Length
                ? null
                : [.. seen.AsSpan(0, at), .. seen.AsSpan(at + run.Length)];
            KJPropertyChangedEventHandler[]? found = Interlocked.CompareExchange(ref _handlers, next, seen);
            if (ReferenceEquals(found, seen))
            {
                return;
            }

            seen = found;
        }
    }

    public void Clear() => Volatile.Write(ref _handlers, null);

    public void Raise(object sender, KJPropertyChangedEventArgs args)
    {
        KJPropertyChangedEventHandler[]? handlers = Volatile.Read(ref _handlers);
        if (handlers is null)
        {
            return;
        }

        foreach (KJPropertyChangedEventHandler handler in handlers)
        {
            handler(sender, args);
        }
    }

    private static KJPropertyChangedEventHandler[] Singles(KJPropertyChangedEventHandler handler) =>
        handler.HasSingleTarget
            ? [handler]
            : Array.ConvertAll(handler.GetInvocationList(), single => (KJPropertyChangedEventHandler)single);

    // The last place where the whole run stands, as a delegate's removal finds it.
    private static int LastIndexOf(KJPropertyChangedEventHandler[] handlers, ReadOnlySpan<KJPropertyChangedEventHandler> run)
    {
        for (int at = handlers.Length - run.Length; at >= 0; at--)
        {
            if (handlers.AsSpan(at, run.Length).SequenceEqual(run))
            {
                return at;
            }
        }

        return -1;
    }
}
