namespace KJGame.Core;

/// <summary>
/// The listeners of an object's property changes, told in the order they came, as an event's would be. It keeps its
/// room when listeners leave, so that a pooled object's listeners come and go without allocating.
/// </summary>
/// <remarks>A field of its owner, never copied: it is a mutable struct.</remarks>
public struct KJPropertyChangedListeners
{
    private const int FirstCapacity = 4;

    private KJPropertyChangedEventHandler?[] _handlers;
    private int _count;

    // While a change is being told, the array is being read: whatever changes the listeners then writes a new array,
    // so that, as with an event, those told are the ones that listened when the change was raised.
    private int _raising;

    public readonly int Count => _count;

    public void Add(KJPropertyChangedEventHandler? handler)
    {
        if (handler is null)
        {
            return;
        }

        if (!handler.HasSingleTarget)
        {
            foreach (Delegate single in handler.GetInvocationList())
            {
                Add((KJPropertyChangedEventHandler)single);
            }

            return;
        }

        _handlers ??= [];
        if (_raising > 0 || _count == _handlers.Length)
        {
            Reallocate(Math.Max(FirstCapacity, _count == _handlers.Length ? _count * 2 : _handlers.Length));
        }

        _handlers[_count++] = handler;
    }

    /// <summary>Makes room for this many listeners, so that they come without the array growing.</summary>
    public void EnsureCapacity(int capacity)
    {
        _handlers ??= [];
        if (_handlers.Length < capacity)
        {
            Reallocate(capacity);
        }
    }

    /// <summary>Takes away the last listener equal to the handler, as removing it from an event would.</summary>
    public void Remove(KJPropertyChangedEventHandler? handler)
    {
        if (handler is null || _count == 0)
        {
            return;
        }

        if (!handler.HasSingleTarget)
        {
            RemoveSequence(handler);
            return;
        }

        int at = LastIndexOf(handler);
        if (at < 0)
        {
            return;
        }

        if (_raising > 0)
        {
            Reallocate(_handlers.Length);
        }

        Array.Copy(_handlers, at + 1, _handlers, at, _count - at - 1);
        _handlers[--_count] = null;
    }

    public void Clear()
    {
        if (_raising > 0)
        {
            _handlers = [];
        }
        else if (_count > 0)
        {
            Array.Clear(_handlers, 0, _count);
        }

        _count = 0;
    }

    public void Raise(object sender, KJPropertyChangedEventArgs args)
    {
        int count = _count;
        if (count == 0)
        {
            return;
        }

        KJPropertyChangedEventHandler?[] handlers = _handlers;
        _raising++;
        try
        {
            for (int index = 0; index < count; index++)
            {
                handlers[index]!(sender, args);
            }
        }
        finally
        {
            _raising--;
        }
    }

    private readonly int LastIndexOf(KJPropertyChangedEventHandler handler)
    {
        for (int index = _count - 1; index >= 0; index--)
        {
            if (handler.Equals(_handlers[index]))
            {
                return index;
            }
        }

        return -1;
    }

    private void Reallocate(int capacity)
    {
        var handlers = new KJPropertyChangedEventHandler?[capacity];
        Array.Copy(_handlers, handlers, _count);
        _handlers = handlers;
    }

    // A combined handler leaves as a whole or not at all; this rare case is left to the delegates themselves.
    private void RemoveSequence(KJPropertyChangedEventHandler handler)
    {
        Delegate? all = Delegate.Combine(_handlers[.._count]);
        Delegate? rest = Delegate.Remove(all, handler);
        Clear();
        Add((KJPropertyChangedEventHandler?)rest);
    }
}
