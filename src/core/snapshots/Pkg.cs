using System.Diagnostics.CodeAnalysis;

namespace KJGame.Core;

/// <summary>Receives an event together with the snapshot that carries it.</summary>
public delegate void KJEventHandler(Pkg sender, KJEvent e);

/// <summary>
/// A snapshot: the plain copy of one logic object after a tick, with the events it raised. Snapshots are refilled
/// in place. Every <c>Lerp(a, b, r, t)</c> steps the rendered <c>r</c> between the older <c>a</c> and the newer
/// <c>b</c>, and starts by handing <c>b</c>'s events over to <c>r</c>.
/// </summary>
public abstract class Pkg
{
    public const int EventsArraySize = 24;

    // The copies of valued changes that this snapshot's events were filled with. They are handed back at the next
    // filling, when whoever read them is done: a snapshot comes back to be refilled only after the rendered snapshot
    // has passed on the events it took from it.
    private KJPropertyChangedEventArgs? _changeCopies;

    // Most snapshots carry no event at most ticks, and many never carry one: they all share this array of terminators
    // until their first event, which spares some 400 bytes a snapshot in every tree. It reads as any empty array of
    // 24 entries; nothing ever writes to it, as each write below first gives its snapshot an array of its own.
    private static readonly KJEvent[] NoEvents = new KJEvent[EventsArraySize];

    // How many scopes of LeaveEventsOut are open on this thread; each simulation steps its trees on one thread.
    [ThreadStatic]
    private static int t_eventlessClones;

    /// <summary>The tick's events, up to the first <see cref="KJEventId.Null"/> or the end of the array.</summary>
    public KJEvent[] Events
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            field = value;
            HasEvents = value.Length > 0 && value[0].id != KJEventId.Null;
        }
    } = NoEvents;

    /// <summary>
    /// Whether <see cref="Events"/> holds any event. Most snapshots carry none, and this spares walking to their
    /// arrays every tick and every frame.
    /// </summary>
    public bool HasEvents { get; internal set; }

    /// <summary>The logic object is gone; the snapshot stays in place to be refilled without allocating.</summary>
    public bool IsNullFlag { get; set; }

    public abstract int PkgId { get; }

    public static T NewIfNull<T>(T? pkg)
        where T : Pkg, new()
    {
        pkg ??= new T();
        pkg.IsNullFlag = false;
        return pkg;
    }

    public static T CastOrNew<T>(Pkg? pkg)
        where T : Pkg, new() => NewIfNull((T?)pkg);

    public static T NewIfNullOrDiffType<T>(Pkg? pkg)
        where T : Pkg, new() => NewIfNull(pkg as T);

    public static bool IsNullOrNullFlag([NotNullWhen(false)] Pkg? pkg) => pkg is null || pkg.IsNullFlag;

    /// <summary>Marks the snapshot absent when its logic object is missing, and says whether it is.</summary>
    public static bool SetNullFlagIfNull([NotNullWhen(false)] object? obj, Pkg? pkg)
    {
        if (obj is null && pkg is not null)
        {
            pkg.IsNullFlag = true;
        }

        return obj is null;
    }

    /// <summary>Marks the copy absent when its source is missing or absent, and says whether it is.</summary>
    public static bool SetNullFlagIfNull([NotNullWhen(false)] Pkg? src, Pkg? dst)
    {
        if (!IsNullOrNullFlag(src))
        {
            return false;
        }

        dst?.IsNullFlag = true;
        return true;
    }

    public static void HandleEvents(Pkg pkg, KJEventHandler? callback)
    {
        if (callback is null || !pkg.HasEvents)
        {
            return;
        }

        foreach (KJEvent e in pkg.Events)
        {
            if (e.id == KJEventId.Null)
            {
                return;
            }

            callback(pkg, e);
        }
    }

    public static void Lerp(Pkg a, Pkg b, Pkg r, float t) => PkgUtils.SwapEventsWithSentinelValue(b, r);

    /// <summary>Appends this snapshot's share of the tick's checksum.</summary>
    public abstract void WritePkg(PkgWriter writer);

    /// <summary>Moves a logic object's queued events into this snapshot, replacing the earlier ones.</summary>
    public void TakeEvents(Queue<KJEvent> queue)
    {
        if (queue.Count == 0 && !HasEvents)
        {
            return;
        }

        Events = PkgUtils.CopyWithSentinelValue(queue, SharesNoEvents ? new KJEvent[EventsArraySize] : Events);
    }

    /// <summary>Moves the queued events in, with the copies of changes they refer to.</summary>
    /// <param name="copies">The logic object's copies; they get back those of this snapshot's previous filling.</param>
    public void TakeEvents(Queue<KJEvent> queue, KJChangeCopies copies)
    {
        if (copies.QueuedCount > 0 || _changeCopies is not null)
        {
            _changeCopies = copies.Exchange(_changeCopies);
        }

        TakeEvents(queue);
    }

    /// <summary>Drops the earlier events, and gives the copies of changes they referred to back.</summary>
    public void TakeNoEvents(KJChangeCopies copies)
    {
        if (_changeCopies is not null)
        {
            _changeCopies = copies.Exchange(_changeCopies);
        }

        TakeNoEvents();
    }

    /// <summary>Drops the earlier events, as <see cref="TakeEvents(Queue{KJEvent})"/> does with an empty queue.</summary>
    public void TakeNoEvents()
    {
        if (HasEvents)
        {
            Events[0] = default;
            HasEvents = false;
        }
    }

    /// <summary>
    /// Leaves the events out of every clone that this thread makes until the returned scope ends; the clones read as
    /// carrying none. A step of the rendered tree copies each object that appears into the older snapshot and the
    /// rendered one. Nobody reads the older one's events, and the logic replaces them when it refills it; the
    /// rendered one takes the newer one's by the hand-over that follows the copy in the same step. A copy of the
    /// events would only give each of them an array of its own, made during the frame.
    /// </summary>
    public static EventlessClones LeaveEventsOut()
    {
        t_eventlessClones++;
        return default;
    }

    /// <summary>Copies the events and the absent flag.</summary>
    public void DeepClone(Pkg dst)
    {
        if (t_eventlessClones > 0)
        {
            dst.TakeNoEvents();
        }
        else
        {
            // A copy of no events needs no array: the shared one reads the same.
            if (HasEvents || !dst.SharesNoEvents)
            {
                CopyEventsTo(dst);
            }

            dst.HasEvents = HasEvents;
        }

        dst.IsNullFlag = IsNullFlag;
    }

    internal static void EndEventlessClones() => t_eventlessClones--;

    /// <summary>
    /// Makes the base part read as a new snapshot's, for a snapshot that a dropped tree hands on to another: no events
    /// (the shared empty array again), no copies of changes, which belong to the old tree's logic objects, and present.
    /// </summary>
    protected void ForgetAsNew()
    {
        Events = NoEvents;
        _changeCopies = null;
        IsNullFlag = false;
    }

    private bool SharesNoEvents => ReferenceEquals(Events, NoEvents);

    private void CopyEventsTo(Pkg dst)
    {
        if (dst.Events.Length < Events.Length || dst.SharesNoEvents)
        {
            dst.Events = new KJEvent[Events.Length];
        }
        else if (dst.Events.Length > Events.Length)
        {
            dst.Events[Events.Length] = default;
        }

        Events.CopyTo(dst.Events, 0);
    }

    protected static void ThrowIfWriterNull(PkgWriter writer) =>
        ArgumentNullException.ThrowIfNull(writer, nameof(PkgWriter));
}

/// <summary>Ends a <see cref="Pkg.LeaveEventsOut"/> scope when disposed.</summary>
public readonly struct EventlessClones : IDisposable
{
    public void Dispose() => Pkg.EndEventlessClones();
}
