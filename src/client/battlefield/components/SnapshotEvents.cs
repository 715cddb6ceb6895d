namespace KJGame.Client.Battlefield;

/// <summary>Reads the events that snapshots carry.</summary>
internal static class SnapshotEvents
{
    /// <summary>The property that an event reports as changed; null for any other kind of event.</summary>
    public static KJProperty? ChangedProperty(this KJEvent e) =>
        e.id == KJEventId.PropertyChanged ? e.AsPropertyArgs.PropertyName : null;

    public static bool IsRegenerationChange(this KJEvent e) =>
        e.id is KJEventId.RegenerationBegan or KJEventId.RegenerationFinished;
}
