namespace KJGame.Client.Battlefield;

/// <summary>Reads snapshot events.</summary>
public static class KJEventExtensions
{
    /// <summary>The property whose change the event tells of; none for any other event.</summary>
    public static KJProperty? ChangedProperty(this KJEvent e) =>
        e.id == KJEventId.PropertyChanged ? e.AsPropertyArgs.PropertyName : null;

    public static bool IsRegenerationChange(this KJEvent e) =>
        e.id is KJEventId.RegenerationBegan or KJEventId.RegenerationFinished;
}
