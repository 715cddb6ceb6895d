namespace KJGame.Client.Battlefield;

/// <summary>
/// The events of a snapshot as a span, for the small views that walk them in a loop of their own: a handler kept for
/// the purpose would be one more object for each view made.
/// </summary>
internal static class SnapshotEvents
{
    /// <summary>The events that the snapshot carries, up to the first empty slot.</summary>
    public static ReadOnlySpan<KJEvent> Of(Pkg snapshot)
    {
        if (!snapshot.HasEvents)
        {
            return [];
        }

        var events = snapshot.Events;
        var count = 0;
        while (count < events.Length && events[count].id != KJEventId.Null)
        {
            count++;
        }

        return events.AsSpan(0, count);
    }
}
